namespace Zentrib.Tutorial.Runtime;

/// <summary>What a cover sweep does when it reaches the far edge.</summary>
public enum CoverMode
{
    Stop = 0,
    Restart = 1,
    Yoyo = 2,
}
