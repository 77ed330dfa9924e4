namespace Quorlin.Gyrmax;

/// <summary>One passive power: its value at each manager level (entry L for level L).</summary>
public sealed class PassivePowerEntry
{
    public string powerId = "";
    public PowerType powerType;
    public List<float>? values = [];
}
