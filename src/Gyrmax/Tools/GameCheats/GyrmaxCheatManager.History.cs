/*
 * Keeps a bounded log of the tracked currency's changes and prints it as a table.
 * StartCurrencyHistory picks the currency and subscribes two handlers to the inventory; until then
 * nothing is recorded. One handler takes changes of the stored amount straight from the event, the
 * other works out changes of the display offset by comparing it with the last one seen. Both end
 * in Record, which adds the amounts as they stand at that moment.
 */
using System.Globalization;
using System.Text;
using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

public sealed partial class GyrmaxCheatManager
{
    /// <summary>The most changes the history keeps; the oldest goes first.</summary>
    public const int MaxCurrencyHistory = 300;

    private readonly Queue<CurrencyHistoryEntry> _currencyHistory = new();
    /// <summary>
    /// Starts at zero, so the first non-zero offset seen is recorded in full as its own delta.
    /// </summary>
    private BigNumber _lastKnownBuffer = BigNumber.Zero;
    private DynamicEnum? _trackedCurrency;

    /// <summary>The recorded changes, oldest first.</summary>
    public IReadOnlyCollection<CurrencyHistoryEntry> CurrencyHistory => _currencyHistory;

    /// <summary>Logs the history as a table and puts it on the clipboard.</summary>
    /// <returns>The table.</returns>
    public string LogCurrencyHistory()
    {
        var text = new StringBuilder();
        var culture = CultureInfo.InvariantCulture;
        text.Append(culture, $"=== Currency History [id={_trackedCurrency?.Id ?? 0}] ({_currencyHistory.Count} entries) ===").Append('\n');
        // Uses the same column widths as the rows below, so change both together. A longer value
        // is not cut; it pushes its row out of line.
        text.AppendFormat(culture, "{0,8}  {1,6}  {2,8}  {3,20}  {4,20}  {5,20}", "Time", "Type", "Origin", "Delta", "Saved", "Buffer").Append('\n');
        foreach (var entry in _currencyHistory)
        {
            text.AppendFormat(culture, "{0,8:F2}  {1,6}  {2,8}  {3,20}  {4,20}  {5,20}",
                entry.Time, entry.Tag, entry.Origin, entry.Delta, entry.Saved, entry.Buffer).Append('\n');
        }

        string table = text.ToString();
        Log.Info(table);
        Application.ClipboardText = table;
        return table;
    }

    /// <summary>Empties the history; the last seen display offset is kept.</summary>
    public void ClearCurrencyHistory() => _currencyHistory.Clear();

    // The services exist once the debug step runs, so the history listens from there.
    private void StartCurrencyHistory()
    {
        if (!Get<MetaSettingsModel>().Settings.TryGet(out CheatManagerSettings settings) || settings.TrackedCurrency.Settings is null)
        {
            Log.Warning("[Cheats] No tracked currency; the currency history records nothing.");
            return;
        }

        _trackedCurrency = settings.TrackedCurrency;
        var inventory = Get<InventoryModel>();
        inventory.ResourceChangedWithOrigin.Subscribe(OnSavedChanged);
        inventory.ResourceChanged.Subscribe(OnResourceChanged);
    }

    private void OnSavedChanged(int id, BigNumber delta, int origin)
    {
        // While no currency is set the right side is null, which equals no id, so the change is
        // ignored.
        if (id == _trackedCurrency?.Id)
        {
            Record("Saved", origin, delta);
        }
    }

    private void OnResourceChanged(int id, BigNumber value)
    {
        if (id != _trackedCurrency?.Id)
        {
            return;
        }

        // The event's value is not used: the offset is read from the inventory, and a notification
        // that left it unchanged adds no entry.
        BigNumber buffer = Get<InventoryModel>().GetBuffer(id);
        if (buffer == _lastKnownBuffer)
        {
            return;
        }

        // From 50 to 20 gives -30. The delta must be taken before the last seen offset is
        // overwritten.
        BigNumber delta = buffer - _lastKnownBuffer;
        _lastKnownBuffer = buffer;
        Record("Buffer", 0, delta);
    }

    private void Record(string tag, int origin, BigNumber delta)
    {
        // Makes room before adding, so the count never passes the limit: the 301st change drops
        // the first.
        if (_currencyHistory.Count >= MaxCurrencyHistory)
        {
            _currencyHistory.Dequeue();
        }

        var inventory = Get<InventoryModel>();
        // Not null here, since both handlers call this only after matching the tracked id.
        int id = _trackedCurrency!.Value.Id;
        _currencyHistory.Enqueue(new CurrencyHistoryEntry((float)GameTime.Time, tag, origin, delta,
            inventory.GetResource(id, includeBuffer: false), inventory.GetBuffer(id)));
    }
}
