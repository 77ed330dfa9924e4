/*
 * Checks that a component derived from InjectableBehaviour gets its marked fields filled when it
 * is created on a scene object. The probe exposes its injected fields, so tests can compare
 * instances across components and objects. The harness is set up before each test and disposed
 * after it, because the tests create scene objects and read the shared Injector.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Toolkit.Injection;

public sealed class InjectableBehaviourTests : IDisposable
{
    private readonly GameHarness _harness;

    public InjectableBehaviourTests()
    {
        _harness = new GameHarness();
    }

    public void Dispose()
    {
        _harness.Dispose();
    }

    [Fact]
    public void ComponentsOnTwoObjects_ShareSingletonsAndGetOneHelperPerObject()
    {
        var a = new SceneObject("A").AddComponent<ViewProbe>();
        var b = new SceneObject("B").AddComponent<ViewProbe>();
        // A second probe on object A must reuse the helper of the first, while object B gets its
        // own.
        var second = a.SceneObject.AddComponent<ViewProbe>();

        Assert.NotNull(a.Model);
        Assert.Same(a.Model, b.Model);
        Assert.Same(Injector.Instance.Get<BoardModel>(), a.Model);
        Assert.NotSame(a.Helper, b.Helper);
        Assert.Same(a.Helper, second.Helper);
        Assert.True(a.SawFieldsInOnCreated);
    }

    [Fact]
    public void InactiveObject_InjectsWhenFirstActivated()
    {
        var holder = new SceneObject("Hidden");
        // The object is switched off before the component is added; otherwise the fields would be
        // filled at once and the null check would fail.
        holder.SetActive(false);
        var probe = holder.AddComponent<ViewProbe>();
        Assert.Null(probe.Model);

        holder.SetActive(true);
        Assert.NotNull(probe.Model);
    }

    [Singleton]
    internal sealed class BoardModel;

    internal sealed class ViewHelper;

    internal sealed class ViewProbe : InjectableBehaviour
    {
        [Inject]
        private BoardModel _model = null!;

        [Inject]
        private ViewHelper _helper = null!;

        public BoardModel? Model => _model;

        public ViewHelper? Helper => _helper;

        public bool SawFieldsInOnCreated { get; private set; }

        /// <summary>
        /// Records whether both fields were set by the time base.OnCreated returned, which is what
        /// derived components rely on in their own set-up code.
        /// </summary>
        protected override void OnCreated()
        {
            base.OnCreated();
            SawFieldsInOnCreated = _model is not null && _helper is not null;
        }
    }
}
