using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Economy;

public sealed class InventoryDataJsonConverterTests
{
    // The inventory store writes its record through its own quick writer; the file must hold exactly the text the
    // JSON library's own writing leaves with the shared save converters, empty and negative-keyed tables included.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Store_WritesTheLibrarysText(bool empty)
    {
        using var folder = new Gyrmax.Tests.Framework.SaveTestFolder();
        var data = new InventoryData { LastSaveTime = new DateTime(2026, 12, 29, 10, 0, 0, DateTimeKind.Utc) };
        if (!empty)
        {
            data.Resources[0] = new BigNumber(1.0 / 3.0, 4);
            data.Resources[-3] = new BigNumber(2.5, 0);
            data.Resources[5000] = BigNumber.Zero;
            data.LastPassiveGain[7] = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Local);
        }

        JsonSerializerSettings quick = SaveJsonSettings.Create();
        quick.Converters.Add(new InventoryDataJsonConverter());
        var store = new LocalSave("InventoryData", "", quick);
        store.SetData("InventoryData", data);

        SaveFlush.WriteNow(store);

        string expected = JsonConvert.SerializeObject(new Dictionary<string, InventoryData> { ["InventoryData"] = data }, SaveJsonSettings.Create());
        Assert.Equal(expected, folder.Read("InventoryData"));
        Assert.Contains(empty ? "\"Resources\":{}" : "\"-3\":{\"m\":2.5,\"e\":0}", expected, StringComparison.Ordinal);
    }
}
