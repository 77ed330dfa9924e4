/*
 * Checks the building blocks for data-driven conditions, actions and flags: short-circuit
 * evaluation, injection into actions, and the change event of FlagManager. Small nested doubles
 * record what was evaluated or run, so the tests can assert on the order and the stopping point as
 * well as on the result.
 */
using Gyrmax.Tests.Harness;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Toolkit.Actions;

public sealed class ActionsAndConditionsTests : IDisposable
{
    /// <summary>
    /// Shared by the conditions that Fixed builds. Each adds its index when checked, so "0,1" for
    /// three conditions shows the third was not evaluated.
    /// </summary>
    private readonly List<string> _checked = [];

    private readonly Unhosted _unhosted = new();

    public enum TutorialMark
    {
        Intro,
        Shop,
        Boost,
    }

    public void Dispose() => _unhosted.Dispose();

    /// <summary>
    /// With no conditions And is true, the neutral value of the operation; Or below is false for
    /// the same reason.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false, true }, false, "0,1")]
    [InlineData(new[] { true, true }, true, "0,1")]
    [InlineData(new bool[0], true, "")]
    public void And_StopsAtTheFirstFalse(bool[] values, bool expected, string checkedIndexes)
    {
        var and = new AndCondition { Conditions = Fixed(values) };
        Assert.Equal(expected, and.CheckValue());
        Assert.Equal(checkedIndexes, string.Join(",", _checked));
    }

    [Theory]
    [InlineData(new[] { false, true, false }, true, "0,1")]
    [InlineData(new[] { false, false }, false, "0,1")]
    [InlineData(new bool[0], false, "")]
    public void Or_StopsAtTheFirstTrue(bool[] values, bool expected, string checkedIndexes)
    {
        var or = new OrCondition { Conditions = Fixed(values) };
        Assert.Equal(expected, or.CheckValue());
        Assert.Equal(checkedIndexes, string.Join(",", _checked));
    }

    [Fact]
    public void Not_NegatesAndMissingElementsAreDataErrors()
    {
        Assert.False(new NotCondition { Condition = new FixedCondition(true, 0, _checked) }.CheckValue());
        // A missing condition throws instead of counting as true or false, so incomplete data is
        // not mistaken for an answer.
        Assert.Throws<InvalidOperationException>(() => new NotCondition().CheckValue());
        Assert.Throws<InvalidOperationException>(() => new AndCondition { Conditions = [null!] }.CheckValue());
    }

    [Fact]
    public void ConditionFor_DescribesItselfWithATrailingSeparator()
    {
        var condition = new PopupIs { Values = [TutorialMark.Intro, TutorialMark.Shop] };

        // The separator follows every name, the last one included, so the text ends in a comma and
        // a space.
        Assert.Equal(typeof(PopupIs).FullName + " => Intro, Shop, ", condition.ToString());
        Assert.Equal(typeof(PopupIs).FullName + " => ", new PopupIs().ToString());
    }

    [Fact]
    public async Task Actions_AreInjectedOnConstructionAndAListStopsAtTheFirstFalse()
    {
        // ActionLog is a singleton, so this is the same instance the steps receive by injection.
        // They are created with plain new, which means the injection happens during construction.
        var log = Injector.Instance.Get<ActionLog>();
        AAction[] steps = [new Step("a", true), new Step("b", false), new Step("c", true)];

        Assert.False(await AAction.ProcessAll(steps));
        // "c" is missing because "b" returned false, which ends the list and makes the overall
        // result false.
        Assert.Equal(["a", "b"], log.Entries);
        Assert.True(await AAction.ProcessAll([new Step("d", true)]));
    }

    [Fact]
    public void SetFlag_RaisesOnceAfterApplyingEveryFlagEvenWhenNothingChanged()
    {
        var seen = new List<(bool Intro, bool Shop)>();
        // The handler reads both flags at the moment of the event. Seeing (true, true) on the
        // first call shows that both were set before it was raised.
        FlagManager<TutorialMark>.OnFlagChanged += () =>
            seen.Add((FlagManager<TutorialMark>.GetFlag(TutorialMark.Intro), FlagManager<TutorialMark>.GetFlag(TutorialMark.Shop)));

        FlagManager<TutorialMark>.SetFlag(true, TutorialMark.Intro, TutorialMark.Shop);
        FlagManager<TutorialMark>.SetFlag(true, TutorialMark.Intro);
        FlagManager<TutorialMark>.SetFlag(false, TutorialMark.Boost);
        // A call that names no flag still raises the event, as does setting a flag to the value it
        // already has. Five calls therefore give five entries.
        FlagManager<TutorialMark>.SetFlag(false);
        FlagManager<TutorialMark>.SetFlag(false, TutorialMark.Intro);

        Assert.Equal([(true, true), (true, true), (true, true), (true, true), (false, true)], seen);
    }

    private ACondition[] Fixed(bool[] values) =>
        [.. values.Select((v, i) => (ACondition)new FixedCondition(v, i, _checked))];

    [Singleton]
    internal sealed class ActionLog
    {
        public List<string> Entries { get; } = [];
    }

    internal sealed class Step(string name, bool goOn) : AAction
    {
        /// <summary>
        /// Filled by injection; the null! only silences the nullable warning until then.
        /// </summary>
        [Inject]
        private readonly ActionLog _log = null!;

        public override Task<bool> Process()
        {
            _log.Entries.Add(name);
            return Task.FromResult(goOn);
        }
    }

    internal sealed class FixedCondition(bool value, int index, List<string> journal) : ACondition
    {
        public override bool CheckValue()
        {
            journal.Add(index.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return value;
        }
    }

    internal sealed class PopupIs : ConditionFor<TutorialMark>
    {
        public override bool CheckValue() => Values.Length > 0;
    }
}
