/*
 * Checks that tween recipes written as JSON load into typed objects. A test writes a file to a
 * temporary folder and loads it through ContentLoader with the game's own allowed types, so the
 * "$class" tags must match real strategy and tweener classes. One recipe is complete and is read
 * back value by value; the other lacks a required part and must be refused.
 */
using System.Numerics;
using Gyrmax.Engine.Tweens;
using Gyrmax.Tests.Harness;
using Zentrib.Common;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Framework.Anim;

public class AuthoredRecipeTests
{
    [Fact]
    public void RecipeFile_NamesItsStrategiesAndTweenersByTag()
    {
        using var folder = new TempFolder("gyrmax-recipe");
        // WriteAllText does not create folders, so the subfolder has to exist first.
        Directory.CreateDirectory(folder.File("anim"));
        File.WriteAllText(folder.File("anim/bump.json"), """
            {
              "$class": "ScriptableTween",
              "delay": 0.1,
              "nLoop": 2,
              "loopMode": "Yoyo",
              "tweeners": [
                { "position": { "$class": "ChainPositionStrategy" },
                  "tweener": { "$class": "MoveTweener", "endValue": { "X": 0.0, "Y": 1.0, "Z": 0.0 }, "duration": 0.3, "ease": "OutBack" } },
                { "position": { "$class": "InsertPositionStrategy", "time": 0.2 },
                  "tweener": { "$class": "PunchScaleTweener", "endValue": { "X": 0.2, "Y": 0.2, "Z": 0.2 }, "duration": 0.25, "frequency": 6 } }
              ]
            }
            """);

        // Content is addressed relative to the folder and without the extension: "anim/bump" reads
        // anim/bump.json.
        var recipe = new ContentLoader(folder.Path, ContentTypes.FromGameAssembly()).Load<ScriptableTween>("anim/bump");
        Assert.Equal((0.1f, 2, CycleMode.Yoyo), (recipe.delay, recipe.nLoop, recipe.loopMode));
        Assert.IsType<ChainPositionStrategy>(recipe.tweeners[0].position);
        var move = Assert.IsType<MoveTweener>(recipe.tweeners[0].tweener);
        Assert.Equal((Vector3.UnitY, Ease.OutBack), (move.endValue, move.ease));
        Assert.Equal(0.2f, Assert.IsType<InsertPositionStrategy>(recipe.tweeners[1].position).time);
        Assert.Equal(6f, Assert.IsType<PunchScaleTweener>(recipe.tweeners[1].tweener).frequency);
    }

    [Fact]
    public void RecipeFile_WithoutATweener_IsRefusedNamingTheField()
    {
        using var folder = new TempFolder("gyrmax-recipe");
        // The entry has a valid position but no tweener, so the error path must point at the
        // missing member of entry 0, not at the entry or the file alone.
        File.WriteAllText(folder.File("broken.json"), """
            { "$class": "ScriptableTween", "tweeners": [ { "position": { "$class": "ChainPositionStrategy" } } ] }
            """);

        var error = Assert.Throws<ContentException>(() => new ContentLoader(folder.Path, ContentTypes.FromGameAssembly()).Load<ScriptableTween>("broken"));
        Assert.Contains("tweeners[0].tweener", error.Message, StringComparison.Ordinal);
    }
}
