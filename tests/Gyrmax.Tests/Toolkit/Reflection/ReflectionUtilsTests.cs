/*
 * Checks the two jobs of ReflectionUtils: merging marked members from a source into a target, and
 * listing marked members with their paths so they can be read and written later. The nested types
 * are small object graphs, each built for one case, such as a cycle, a struct inside a class or a
 * getter that throws. Attributes choose which members take part, so each graph marks its members
 * with either MergeMarker or TrackMarker.
 */
using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Toolkit.Reflection;

public sealed class ReflectionUtilsTests
{
    [Fact]
    public void Merge_FillsOnlyAbsentMarkedMembersAndKeepsPresentOnes()
    {
        var shared = new Settings { Label = "default" };
        var target = new Bundle { Present = new Settings { Label = "mine" } };
        // Each member covers one case: Missing is absent in the target, Unmarked is absent but has
        // no marker, and Present exists on both sides with different labels.
        var source = new Bundle { Missing = shared, Unmarked = new Settings(), Present = new Settings { Label = "theirs", Inner = shared } };

        var merged = ReflectionUtils.ApplyNonNullReferenceFields(target, source, new MergeMarker());

        Assert.Same(target, merged);
        // The reference itself is taken over, not a copy, so after the merge source and target
        // share the object.
        Assert.Same(shared, target.Missing);
        Assert.Null(target.Unmarked);
        Assert.Equal("mine", target.Present!.Label);

        // Present values are merged member by member through their own marked members.
        Assert.Same(shared, target.Present.Inner);
    }

    [Fact]
    public void Merge_EmptyMarkersOrAbsentTarget_ChangeNothingOrGiveTheSource()
    {
        var target = new Bundle();
        var source = new Bundle { Missing = new Settings() };

        // With no marker given, no member qualifies, so even the absent one stays null.
        Assert.Same(target, ReflectionUtils.ApplyNonNullReferenceFields(target, source));
        Assert.Null(target.Missing);
        // With no target to fill, the source object itself is returned.
        Assert.Same(source, ReflectionUtils.ApplyNonNullReferenceFields<Bundle?>(null, source, new MergeMarker()));
    }

    [Fact]
    public void Merge_ValueTypeRoot_ReturnsTheMergedCopyAndFillsMarkedProperties()
    {
        var fill = new Settings();
        // A struct is passed by value, so the caller sees the merged result through the return
        // value alone. This is why the method returns the target.
        var merged = ReflectionUtils.ApplyNonNullReferenceFields(new Pair(), new Pair { Settings = fill, Count = 3 }, new MergeMarker());

        Assert.Same(fill, merged.Settings);
        // Count is marked and 3 in the source, but an int can't be null, so its 0 counts as
        // present and is kept.
        Assert.Equal(0, merged.Count);
    }

    /// <summary>
    /// The nodes point at each other. Next.Next leads back to a, so it is listed as a member but
    /// not walked into again; otherwise the paths would go on without end.
    /// </summary>
    [Fact]
    public void Tracking_ListsMarkedMembersWithPathsAndStopsAtCycles()
    {
        var a = new Node { Name = "a" };
        var b = new Node { Name = "b", Next = a };
        a.Next = b;

        var tracked = ReflectionUtils.TrackMembersByAttribute<TrackMarker>(a);

        Assert.Equal(["Name", "Next", "Next.Name", "Next.Next"], tracked.Select(t => t.Path));
        Assert.Equal("b", tracked[2].Value);
        Assert.Equal("Next.Name: b (String) - Attributes: [TrackMarker]", tracked[2].ToString());
        Assert.True(tracked[0].HasAttribute<TrackMarker>());
        Assert.NotNull(tracked[0].GetAttribute<TrackMarker>());
    }

    /// <summary>
    /// Depth 0 lists nothing. Depth 1 lists Name and Next of the root but does not enter the child,
    /// whose two members would make four.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    public void Tracking_MaxDepth_LimitsHowDeepTheWalkGoes(int depth, int count)
    {
        var root = new Node { Name = "root", Next = new Node { Name = "child" } };

        Assert.Equal(count, ReflectionUtils.TrackMembersByAttribute<TrackMarker>(root, maxDepth: depth).Count);
    }

    [Fact]
    public void Tracking_ThrowingPropertyIsWarnedAboutAndLeftOut()
    {
        using var capture = Log.Capture();

        var tracked = ReflectionUtils.TrackAllAttributedMembers(new Faulty());

        // One failing getter is left out with a warning, and the listing goes on with the other
        // members.
        Assert.Equal(["Fine"], tracked.Select(t => t.Name));
        Assert.True(capture.Contains(LogLevel.Warning, "Failed to get value for property Broken: broken"));
    }

    [Fact]
    public void UpdateTrackedMember_WritesFieldsRefusesReadOnlyPropertiesAndReachesIntoStructs()
    {
        var holder = new Holder();
        var tracked = ReflectionUtils.TrackAllAttributedMembers(holder);
        // The path joins the member names from the root with dots, so X inside the struct returned
        // by Point is Point.X.
        var inner = tracked.Single(t => t.Path == "Point.X");
        var readOnly = tracked.Single(t => t.Path == "Fixed");

        // Writing only into the boxed copy would answer true and leave the real struct unchanged.
        Assert.True(ReflectionUtils.UpdateTrackedMember(inner, 42));
        // Point returns a copy of the struct, so the changed copy has to be written back through
        // the setter of Point before this value can be seen.
        Assert.Equal(42, holder.Point.X);
        Assert.Equal(42, inner.Value);

        // Fixed has no setter, so the update answers false, and the tracked value keeps its 1.
        Assert.False(ReflectionUtils.UpdateTrackedMember(readOnly, 5));
        Assert.Equal(1, readOnly.Value);

        using var capture = Log.Capture();
        // Text can't become an int, and that failure is reported by the return value and an error
        // entry, not by an exception.
        Assert.False(ReflectionUtils.UpdateTrackedMember(inner, "not a number"));
        Assert.True(capture.Contains(LogLevel.Error, "Failed to update tracked member Point.X"));
    }

    [AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
    internal sealed class MergeMarker : Attribute;

    [AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
    internal sealed class TrackMarker : Attribute;

    internal sealed class Settings
    {
        public string? Label { get; set; }

        [MergeMarker]
        public Settings? Inner { get; set; }
    }

    internal sealed class Bundle
    {
        [MergeMarker]
        public Settings? Missing { get; set; }

        [MergeMarker]
        public Settings? Present { get; set; }

        public Settings? Unmarked { get; set; }
    }

    internal struct Pair
    {
        [MergeMarker]
        public Settings? Settings { get; set; }

        [MergeMarker]
        public int Count { get; set; }
    }

    internal sealed class Node
    {
        [TrackMarker]
        public string? Name { get; set; }

        [TrackMarker]
        public Node? Next { get; set; }
    }

    internal sealed class Faulty
    {
        [TrackMarker]
        public int Fine { get; set; }

        /// <summary>
        /// Fine starts at 0, so reading this throws. The condition gives the getter a normal return
        /// path as well.
        /// </summary>
        [TrackMarker]
        public int Broken => Fine >= 0 ? throw new InvalidOperationException("broken") : Fine;
    }

    /// <summary>
    /// Being a struct is what matters here: a class would be changed in place and the write back to
    /// Holder would go untested.
    /// </summary>
    internal struct Inner
    {
        [TrackMarker]
        public int X { get; set; }
    }

    internal sealed class Holder
    {
        [TrackMarker]
        public Inner Point { get; set; }

        [TrackMarker]
        public int Fixed => Point.X >= 0 ? 1 : 0;
    }
}
