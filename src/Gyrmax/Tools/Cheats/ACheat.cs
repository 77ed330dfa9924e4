namespace Zentrib.WembriTools.Runtime.Cheats;

/// <summary>One group of debug console options, shown under the cheat's <see cref="Name"/>.</summary>
public abstract class ACheat
{
    /// <summary>The options of this cheat; made afresh by every <see cref="Init"/>.</summary>
    protected DebugOptionGroup Option { get; private set; } = new();

    /// <summary>The console category of this cheat's options, and the prefix of its preference keys.</summary>
    public abstract string Name { get; }

    /// <summary>The current option group.</summary>
    public DebugOptionGroup Options => Option;

    /// <summary>Builds the options afresh and registers them; groups registered inside come first.</summary>
    public void Init()
    {
        Option = new DebugOptionGroup();
        InitInternal();
        DebugConsole.Register(Option);
    }

    /// <summary>Adds the cheat's options to <see cref="Option"/>.</summary>
    protected abstract void InitInternal();
}
