namespace Zentrib.WembriTools.Runtime.PostProcessing;

/// <summary>One effect of a post-process volume's profile; only active components shape the picture.</summary>
public abstract class VolumeComponent
{
    public bool active = true;
}
