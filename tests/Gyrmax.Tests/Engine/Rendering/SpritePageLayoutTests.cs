/*
 * Checks how a square sprite page places, repacks, grows and refuses sprites. Each case fills a
 * SpritePageLayout through Place, keeps the sizes it asked for in its own dictionary and reads the
 * origins back from the layout. AssertApart then compares the two, so the dictionary must be kept
 * in step with each Place and Remove. The sizes are chosen so that the border decides when a page
 * is full.
 */
using System.Numerics;
using Gyrmax.Engine.Raylib.Rendering;

namespace Gyrmax.Tests.Engine.Rendering;

public class SpritePageLayoutTests
{
    private const int Border = 2;

    // Every sprite lies inside the page with its border and clear of every other sprite's border.
    private static void AssertApart(SpritePageLayout<string> layout, Dictionary<string, (int W, int H)> sizes)
    {
        // The stored origin is that of the sprite without its border, so the box starts Border
        // before it and is two borders larger: a 28 pixel sprite takes 32.
        var boxes = layout.Placed.Select(p => (p.Key, X: (int)p.Value.X - Border, Y: (int)p.Value.Y - Border,
            W: sizes[p.Key].W + (2 * Border), H: sizes[p.Key].H + (2 * Border))).ToList();
        foreach (var box in boxes)
        {
            Assert.InRange(box.X, 0, layout.Side - box.W);
            Assert.InRange(box.Y, 0, layout.Side - box.H);
            foreach (var other in boxes.Where(o => o.Key != box.Key))
            {
                // Boxes that share an edge count as apart, which lets a completely full page pass.
                bool apart = box.X + box.W <= other.X || other.X + other.W <= box.X || box.Y + box.H <= other.Y || other.Y + other.H <= box.Y;
                Assert.True(apart, $"{box.Key} overlaps {other.Key}");
            }
        }
    }

    [Fact]
    public void Place_PageGrowsWhenFull_AndKeepsEverySpriteItHeld()
    {
        var layout = new SpritePageLayout<string>(64, 256, Border);
        var sizes = new Dictionary<string, (int W, int H)>();
        var results = new List<SpritePlacement>();
        // With borders the twelve boxes cover 7822 pixels, more than the 4096 of a 64 page, so the
        // page has to grow; 128 is enough.
        for (int i = 0; i < 12; i++)
        {
            string key = "sprite-" + i;
            sizes[key] = (20 + i, 24 - i);
            results.Add(layout.Place(key, sizes[key].W, sizes[key].H, out Vector2 origin));
            Assert.True(layout.TryGet(key, out Vector2 stored));
            Assert.Equal(origin, stored);
        }

        Assert.Equal(SpritePlacement.Placed, results[0]);
        Assert.Contains(SpritePlacement.Repacked, results);
        Assert.Equal(128, layout.Side);
        Assert.Equal(12, layout.Count);
        AssertApart(layout, sizes);
    }

    [Fact]
    public void Place_RepacksReleasedRoomBeforeGrowing()
    {
        var layout = new SpritePageLayout<string>(64, 256, Border);
        var sizes = new Dictionary<string, (int W, int H)> { ["a"] = (28, 28), ["b"] = (28, 28), ["c"] = (28, 28), ["d"] = (28, 28) };
        // Each sprite takes 32 by 32 with its border, so the four fill the 64 page exactly and a
        // fifth has no room.
        foreach (var (key, (w, h)) in sizes)
        {
            Assert.Equal(SpritePlacement.Placed, layout.Place(key, w, h, out _));
        }

        layout.Remove("b");
        sizes.Remove("b");
        sizes["e"] = (28, 28);

        // Only the room of "b" is free, and the side staying at 64 shows that it was used instead
        // of a larger page.
        Assert.Equal(SpritePlacement.Repacked, layout.Place("e", 28, 28, out _));
        Assert.Equal(64, layout.Side);
        Assert.False(layout.TryGet("b", out _));
        AssertApart(layout, sizes);
    }

    [Fact]
    public void Place_WhatNoPageOfTheLargestSideHolds_IsLeftOutAndNothingMoves()
    {
        var layout = new SpritePageLayout<string>(32, 64, Border);
        var sizes = new Dictionary<string, (int W, int H)> { ["a"] = (28, 28), ["b"] = (28, 28), ["c"] = (28, 28), ["d"] = (28, 28) };
        foreach (var (key, (w, h)) in sizes)
        {
            // A 32 page holds just one of these, so growth to 64 is expected on the way and only
            // LeftOut is ruled out.
            Assert.NotEqual(SpritePlacement.LeftOut, layout.Place(key, w, h, out _));
        }

        var before = layout.Placed.ToDictionary();
        Assert.Equal(SpritePlacement.LeftOut, layout.Place("e", 28, 28, out _));
        // With its border this one is 74 wide, too wide for a side of 64 even on an empty page.
        Assert.Equal(SpritePlacement.LeftOut, layout.Place("wide", 70, 4, out _));
        Assert.Equal(before, layout.Placed.ToDictionary());
        Assert.Equal(64, layout.Side);

        // Room that comes back is used again.
        layout.Remove("a");
        // The earlier refusal of "e" does not stick: it takes the place of "a", and the count is
        // four again.
        Assert.Equal(SpritePlacement.Repacked, layout.Place("e", 28, 28, out _));
        Assert.Equal(4, layout.Count);
    }
}
