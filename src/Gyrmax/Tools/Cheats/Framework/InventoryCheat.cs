using System.Numerics;
using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Cheats;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime.Cheats;

/// <summary>Currencies: pick one, choose an amount as mantissa and exponent, add it or play its gain flight.</summary>
public sealed class InventoryCheat : ACheat
{
    private const float DefaultMantissa = 1f;
    private const float DefaultExponent = 5f;

    // Far beyond any amount the game reaches, and far inside the big-number exponent's range.
    private const double ExponentLimit = 1e15;

    [Inject] private InventoryService _inventoryService = null!;
    [Inject] private MetaSettingsModel _metaSettingsModel = null!;
    [Inject] private CurrencyGainModel _currencyGainModel = null!;
    private DynamicEnumCheatOption? _type;

    /// <inheritdoc />
    public override string Name => "Inventory";

    /// <summary>The currency picker (after <see cref="ACheat.Init"/>).</summary>
    public DynamicEnumCheatOption Type => _type ?? throw new InvalidOperationException("The inventory cheat has not started.");

    /// <summary>The amount's mantissa, kept between -1 and 1; a value that is not a number is refused.</summary>
    public float Mantissa
    {
        get => StoredPrefs.GetFloat(Name + "Mantissa", DefaultMantissa);
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Warning($"[InventoryCheat] Mantissa {value} refused; it stays {Mantissa}.");
                return;
            }

            StoredPrefs.SetFloat(Name + "Mantissa", Math.Clamp(value, -1f, 1f));
        }
    }

    /// <summary>The amount's exponent, stored as given; a value that is not a number is refused.</summary>
    public float Exponent
    {
        get => StoredPrefs.GetFloat(Name + "Exponent", DefaultExponent);
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Warning($"[InventoryCheat] Exponent {value} refused; it stays {Exponent}.");
                return;
            }

            StoredPrefs.SetFloat(Name + "Exponent", value);
        }
    }

    /// <summary>Mantissa × 10^exponent, the exponent truncated toward zero.</summary>
    public BigNumber Amount => new(Mantissa, (long)Math.Clamp(Math.Truncate((double)Exponent), -ExponentLimit, ExponentLimit));

    /// <summary>Rebuilds the inventory save from its defaults.</summary>
    public void Reset() => _inventoryService.ClearData();

    /// <summary>Adds <see cref="Amount"/> to the picked currency; an overdraw is refused by the inventory and changes nothing.</summary>
    public void AddResources() => _inventoryService.TryAddResource(Type.GetCurrentValue(), Amount, 0, false);

    /// <summary>Plays one gain flight of <see cref="Amount"/>; the stored amount does not change.</summary>
    public void ShowCurrencyGain() => _currencyGainModel.RequestCurrencyGain(new CurrencyGainData
    {
        startPosition = Vector3.Zero,
        target = null,
        gain = new ResourceAmountPair(Type.DynamicValue, Amount),
        startDirection = Vector3.Zero,
        worldPosition = Vector3.Zero,
        directionRandomizedAngle = null,
        delay = 0.5f,
        hideAmount = false,
        hideCurrencies = false,
    });

    /// <inheritdoc />
    protected override void InitInternal()
    {
        Injector.Instance.Resolve(this);
        var currencies = _metaSettingsModel.Settings.Get<InventoryViewSettings>().EnumSettings
            ?? throw new InvalidOperationException($"{nameof(InventoryViewSettings)} lists no currency.");
        _type = new DynamicEnumCheatOption(currencies, Name);
        Option.Add(DebugOption.Button("Reset", Reset, Name, 100));
        Option.Add(DebugOption.Fraction("Mantissa", () => Mantissa, v => Mantissa = v, Name, 2));
        Option.Add(DebugOption.Fraction("Exponent", () => Exponent, v => Exponent = v, Name, 3, step: 1f));
        Option.Add(DebugOption.Button("AddResources", AddResources, Name, 10));
        Option.Add(DebugOption.Button("ShowCurrencyGain", ShowCurrencyGain, Name, 10));
        DebugConsole.Register(_type);
    }
}
