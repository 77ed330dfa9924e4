/// <summary>Marks the members that the A/B merge fills from earlier configurations and the default.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
#pragma warning disable CA1050 // The marker lives in the global namespace, as the authored data expects.
public sealed class ABTestAttribute : Attribute;
#pragma warning restore CA1050
