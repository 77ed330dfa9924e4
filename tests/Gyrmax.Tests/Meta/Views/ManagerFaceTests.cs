using Gyrmax.Tests.Content;
using Newtonsoft.Json.Linq;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Meta.Views;

/// <summary>Each manager's portrait has a face of its own, made from its id and the same on every launch.</summary>
public sealed class ManagerFaceTests
{
    private static readonly ManagerLook Look = ContentLoader.ForApplication().Load<ManagerLook>(ManagerLook.File);

    private static int[] ShippedIds() =>
        [.. JObject.Parse(File.ReadAllText(Path.Combine(ContentPackTests.ShippedContent, "meta", "managers", "manager_kpi.json")))
            .Descendants().OfType<JProperty>().Where(p => p.Name == "id").Select(p => (int)p.Value)];

    [Fact]
    public void TheShippedManagers_EachWearADifferentFace_PaintedDifferently()
    {
        int[] ids = ShippedIds();
        Assert.Equal(7, ids.Length);
        ManagerFace[] faces = [.. ids.Select(id => ManagerPortraits.FaceOf(id, Look))];
        Assert.Equal(ids.Length, faces.Distinct().Count());

        // The same rarity for all, so only the face tells the portraits apart.
        byte[][] pixels = [.. ids.Select(id => ManagerPortraits.For(id, ManagerRarity.Rare, Look).Texture.Pixels!)];
        for (int a = 0; a < pixels.Length; a++)
        {
            for (int b = a + 1; b < pixels.Length; b++)
            {
                int differing = Enumerable.Range(0, pixels[a].Length / 4).Count(p => pixels[a][p * 4] != pixels[b][p * 4] || pixels[a][(p * 4) + 1] != pixels[b][(p * 4) + 1]);
                Assert.True(differing > 400, $"managers {ids[a]} and {ids[b]} look alike ({differing} pixels differ)");
            }
        }
    }

    // A face taken from the runtime's string hash would change with every process; these are worked out by hand
    // from the id hash, so a run that draws another face for the same id fails.
    [Theory]
    [InlineData(1, 2, 0, 2, 3, 0, 2, 1, 1)]
    [InlineData(6, 1, 2, 0, 1, 5, 1, 2, 2)]
    public void OneId_GivesTheSameFace_EveryTime(int id, int shape, int skin, int hairStyle, int hair, int hat, int mouth, int eyes, int coat)
    {
        var expected = new ManagerFace(shape, skin, hairStyle, hair, hat, mouth, eyes, coat);
        Assert.Equal(expected, ManagerFace.For(id, 5, 6));
        Assert.Equal(ManagerFace.For(id, 5, 6), ManagerFace.For(id, 5, 6));
        Assert.Equal(5, Look.skins.Length);
        Assert.Equal(6, Look.hair.Length);
    }
}
