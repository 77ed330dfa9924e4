/*
 * Checks the reflection helpers that collect field values, find fields by attribute and create
 * instances of subclasses. The small nested types build object graphs with known shapes: a chain
 * of holders, an event subscription and a pair that refer to each other. Auto-properties and the
 * event keep their data in private fields, which is what the searches read. The subclass tests use
 * their own abstract bases, so the set of candidates is known.
 */
using Zentrib.WembriTools.Runtime.Tools;

namespace Gyrmax.Tests.Toolkit.Tools;

public sealed class ReflectionToolsTests
{
    [Fact]
    public void GetAllFields_FindsMatchingValuesAndWalksIntoFieldsUntilTheDepthRunsOut()
    {
        var root = new Holder { Own = new Provider("own"), Child = new Holder { Own = new Provider("child") } };

        Assert.Equal(["own", "child"], root.GetAllFields<Provider>(true, 3).Select(p => p.Name));
        // Depth 0 reads the root's own fields without entering Child, and a negative depth reads
        // nothing.
        Assert.Equal(["own"], root.GetAllFields<Provider>(true, 0).Select(p => p.Name));
        Assert.Empty(root.GetAllFields<Provider>(true, -1));
    }

    [Fact]
    public void GetAllFields_ExcludedDeclaredType_SkipsValueAndDescentAtThatLevelOnly()
    {
        var root = new Holder { Own = new Provider("own"), Child = new Holder { Own = new Provider("deep") } };

        // The exclusion drops the root's Own field but is not passed down, so the child's field of
        // the same type is still found.
        var found = root.GetAllFields<Provider>(true, 3, [typeof(Provider)]);

        Assert.Equal(["deep"], found.Select(p => p.Name));
    }

    [Fact]
    public void GetAllFields_DoesNotWalkIntoListenersOfAnEvent()
    {
        // A holder subscribed to the child's event must not be reached through the child's delegate field.
        var child = new Holder { Own = new Provider("child") };
        var listener = new Holder { Own = new Provider("listener") };
        // The delegate now holds listener as its target, which opens a path from child to the
        // "listener" provider.
        child.Changed += listener.Handle;
        var root = new Holder { Child = child };

        Assert.Equal(["child"], root.GetAllFields<Provider>(true, 5).Select(p => p.Name));
    }

    [Fact]
    public void GetAllFieldsWithInfo_KeepsAbsentValuesThatGetAllFieldsOmits()
    {
        var holder = new Holder();

        var withInfo = holder.GetAllFieldsWithInfo<Provider>();

        Assert.Single(withInfo);
        // Holder has one field of type Provider. It is reported with a null value here, while
        // GetAllFields leaves it out.
        Assert.Null(withInfo[0].Value);
        Assert.Empty(holder.GetAllFields<Provider>(false, 1));
    }

    [Fact]
    public void MarkedFields_AreFoundAndMutualReferencesTerminate()
    {
        var a = new Linked();
        var b = new Linked { Other = a };
        a.Other = b;

        Assert.Equal(["_marked"], a.GetAllFieldInfoWithAttribute<MarkAttribute>().Select(f => f.Name));
        // One marked field for each of the two objects. Depth 10 would allow many trips round the
        // a-b loop, so 2 shows that an object already visited is not read again.
        Assert.Equal(2, a.GetAllFieldInfoAndAttributeWithAttribute<MarkAttribute>(true, 10).Count);
    }

    [Fact]
    public void GetEnumerableOfType_CreatesEveryConstructibleSubclassAndSkipsTheOthers()
    {
        var created = ReflectionTools.GetEnumerableOfType<ACheat>().Select(c => c.GetType()).ToList();

        Assert.Contains(typeof(GoodCheat), created);
        Assert.DoesNotContain(typeof(ThrowingCheat), created);
        Assert.DoesNotContain(typeof(NeedsArgumentCheat), created);
        // Fixes the exact set, so another constructible subclass of this ACheat must be added here
        // too.
        Assert.Equal([typeof(GoodCheat)], created);
    }

    [Fact]
    public void GetEnumerableOfType_WithGenericArguments_ClosesGenericSubclasses()
    {
        // The type argument turns the open Box<T> into Box<int>, which can then be created.
        var created = ReflectionTools.GetEnumerableOfType<ABox>([typeof(int)]);

        Assert.Contains(created, c => c is Box<int>);
    }

    internal sealed record Provider(string Name);

    internal sealed class Holder
    {
        public Provider? Own { get; set; }

        public Holder? Child { get; set; }

        public event Action? Changed;

        public void Handle() => Changed?.Invoke();
    }

    [AttributeUsage(AttributeTargets.Field)]
    internal sealed class MarkAttribute : Attribute;

    internal sealed class Linked
    {
        [Mark]
        private readonly int _marked = 1;

        public Linked? Other { get; set; }

        public int Marked => _marked;
    }

    internal abstract class ACheat;

    internal sealed class GoodCheat : ACheat;

    internal sealed class ThrowingCheat : ACheat
    {
        public ThrowingCheat() => throw new InvalidOperationException("no");
    }

    internal sealed class NeedsArgumentCheat(int value) : ACheat
    {
        public int Value => value;
    }

    internal abstract class ABox;

    internal sealed class Box<T> : ABox;
}
