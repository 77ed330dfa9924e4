/*
 * Loads the desktop store catalogue from the real content folder with the game's own content
 * types, so a broken or inconsistent catalogue fails here. ContentRoot finds that folder by
 * searching upwards from the test binaries.
 */
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Economy;

public sealed class EconomyContentTests
{
    private static string ContentRoot
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            // Climbs one parent at a time until a folder holds content/economy. Past the drive's
            // root the parent is null, which ends the loop and leads to the exception below.
            while (folder is not null && !Directory.Exists(Path.Combine(folder.FullName, "content", "economy")))
            {
                folder = folder.Parent;
            }
            return Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException("content/economy"), "content");
        }
    }

    [Fact]
    public void DesktopStoreCatalogue_LoadsWithDistinctPricedProducts()
    {
        var loader = new ContentLoader(ContentRoot, ContentTypes.FromGameAssembly());

        var store = loader.Load<DesktopStoreSettings>("economy/desktop-store");

        // Checked first because the two assertions after it would pass on an empty list.
        Assert.NotEmpty(store.products);
        // Two products sharing an id would make the distinct count smaller than the length.
        Assert.Equal(store.products.Length, store.products.Select(product => product.id).Distinct().Count());
        Assert.All(store.products, product => Assert.True(product.price > 0m && product.priceText.Length > 0));
        Assert.Equal(DesktopStoreAnswer.Approve, store.confirmAnswer);
    }
}
