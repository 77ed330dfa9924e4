namespace Zentrib.WembriTools.Runtime.Spatialization;

/// <summary>Base of per-cell attachments, keyed by type.</summary>
public abstract class ACellExtraData;
