/*
 * Checks how the shared Injector creates, stores and hands out objects for fields marked with
 * Inject. Plain classes such as Consumer are filled by an explicit Resolve call, while classes
 * derived from InjectableClass are filled during their own construction. Singleton types have one
 * shared instance and other types have one instance per owner id. The injector and the
 * construction log are shared state, so both are reset before each test.
 */
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Toolkit.Injection;

public sealed class InjectorTests : IDisposable
{
    public InjectorTests()
    {
        // Stored instances from an earlier test would otherwise be returned again, and checks on
        // creation order or absence would depend on the order of the tests.
        Injector.Instance.Reset();
        ConstructionLog.Entries.Clear();
    }

    public void Dispose() => Injector.Instance.Reset();

    [Fact]
    public void Resolve_TwoOwnersInjectingOneSingleton_ShareTheInstance()
    {
        var first = new Consumer();
        var second = new Consumer();
        Injector.Instance.Resolve(first, ownerId: 11);
        Injector.Instance.Resolve(second, ownerId: 22);

        Assert.NotNull(first.Model);
        Assert.Same(first.Model, second.Model);
        Assert.Same(first.Model, Injector.Instance.Get<SharedModel>());
    }

    /// <summary>
    /// The per-owner object is stored under its type and owner id together, so ids 1 and 2 give
    /// different helpers. Leaving the id out uses the plain type as the key, which GetValue without
    /// an id reads back.
    /// </summary>
    [Fact]
    public void Resolve_NonSingletonType_GivesOneInstancePerOwnerAndTheBareKeyForOwnerZero()
    {
        var a = new Consumer();
        var b = new Consumer();
        var plain = new Consumer();
        Injector.Instance.Resolve(a, ownerId: 1);
        Injector.Instance.Resolve(b, ownerId: 2);
        Injector.Instance.Resolve(plain);

        Assert.NotSame(a.PerOwner, b.PerOwner);
        Assert.Same(Injector.Instance.GetValue(typeof(PerOwnerHelper), 1), a.PerOwner);
        Assert.Same(Injector.Instance.GetValue(typeof(PerOwnerHelper)), plain.PerOwner);
    }

    [Fact]
    public void Resolve_SameObjectTwice_ChangesAndCreatesNothingNew()
    {
        var consumer = new Consumer();
        Injector.Instance.Resolve(consumer);
        var model = consumer.Model;
        // The count is taken after the first Resolve, so any logged construction during the second
        // one would make the numbers differ.
        var constructed = ConstructionLog.Entries.Count;

        Injector.Instance.Resolve(consumer);

        Assert.Same(model, consumer.Model);
        Assert.Equal(constructed, ConstructionLog.Entries.Count);
    }

    /// <summary>
    /// A field that already has a value is not overwritten, yet resolving it still creates the
    /// singleton. Code that fills a field in advance therefore doesn't avoid that construction.
    /// </summary>
    [Fact]
    public void Resolve_PrefilledField_KeepsItsValueButTheSharedObjectIsStillCreated()
    {
        var own = new SharedModel();
        var consumer = new Consumer();
        consumer.SetModel(own);

        Injector.Instance.Resolve(consumer);

        Assert.Same(own, consumer.Model);
        Assert.True(Injector.Instance.Contains(typeof(SharedModel)));
        Assert.NotSame(own, Injector.Instance.Get<SharedModel>());
    }

    /// <summary>
    /// Private fields of a base class are not returned by reflection on the derived type, so the
    /// base types must be searched as well. The public field carries the same attribute and must
    /// still stay null.
    /// </summary>
    [Fact]
    public void Resolve_InheritedPrivateFieldsAndPublicMarkedField_FillsInheritedIgnoresPublic()
    {
        var derived = new DerivedConsumer();
        Injector.Instance.Resolve(derived);

        Assert.NotNull(derived.Model);
        Assert.NotNull(derived.OwnService);
        Assert.Null(derived.PublicIgnored);
    }

    /// <summary>
    /// TopService asks for SharedModel first, which is built and logged. MiddleService comes next,
    /// reuses that model and logs itself, and only then does the TopService constructor body run
    /// and add the last entry.
    /// </summary>
    [Fact]
    public void GetValue_FirstService_BuildsItsWholeTreeBeforeItIsStored()
    {
        var top = Injector.Instance.Get<TopService>();

        // Dependencies in injection-point order, the service itself last.
        Assert.Equal(["SharedModel", "MiddleService", "TopService"], ConstructionLog.Entries);
        // The service is stored after its constructor ends, so code inside that constructor can't
        // find it in the injector.
        Assert.False(top.WasStoredDuringItsConstructor);
        Assert.True(top.SawItsDependenciesInItsConstructor);
        Assert.Same(top.Middle.Model, top.Model);
    }

    /// <summary>
    /// CycleA needs CycleB, which needs CycleA again before either has finished construction. The
    /// failure must leave neither of them stored, or a later request could receive a half-built
    /// object.
    /// </summary>
    [Fact]
    public void GetValue_DependencyCycle_FailsNamingTheCycleAndStoresNothing()
    {
        var error = Assert.Throws<InjectionException>(() => Injector.Instance.Get<CycleA>());

        Assert.Contains("CycleA -> CycleB -> CycleA", error.Message, StringComparison.Ordinal);
        Assert.False(Injector.Instance.Contains(typeof(CycleA)));
        Assert.False(Injector.Instance.Contains(typeof(CycleB)));

        // A second request fails the same way instead of overflowing the stack.
        Assert.Throws<InjectionException>(() => Injector.Instance.Get<CycleB>());
    }

    [Fact]
    public void Resolve_FieldOfUncreatableType_FailsNamingOwnerFieldAndType()
    {
        // No Resolve call is needed here: the base constructor of NeedsInterface fills the fields,
        // so the failure comes out of new itself. An interface can't be constructed, and nothing
        // was registered for it.
        var error = Assert.Throws<InjectionException>(() => new NeedsInterface());

        Assert.Contains(nameof(NeedsInterface), error.Message, StringComparison.Ordinal);
        Assert.Contains("_service", error.Message, StringComparison.Ordinal);
        Assert.Contains(nameof(IUnboundService), error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Resolve_ConstructorThatThrows_FailsAndTheNextRequestTriesAgain()
    {
        // The first construction throws and switches the flag off, so the second request succeeds
        // provided that the failed attempt left nothing behind.
        FlakyService.FailNext = true;
        Assert.Throws<InjectionException>(() => Injector.Instance.Get<FlakyService>());

        Assert.NotNull(Injector.Instance.Get<FlakyService>());
    }

    [Fact]
    public void RegisterTyped_FakeOfASubclass_IsInjectedUnderTheBaseType()
    {
        var fake = new FakeModel();
        // The type argument decides the key. The fake is stored as SharedModel and not under its
        // own type, which is how a Consumer field of type SharedModel finds it.
        Injector.Instance.Register<SharedModel>(fake);

        var consumer = new Consumer();
        Injector.Instance.Resolve(consumer);

        Assert.Same(fake, consumer.Model);
    }

    [Fact]
    public void Resolve_ClassWithoutInjectionPoints_IsLeftUntouched()
    {
        var model = new SharedModel();
        Injector.Instance.Resolve(model);
        // The model passed in has no marked fields, and Resolve does not register the object it is
        // given.
        Assert.False(Injector.Instance.Contains(typeof(SharedModel)));
    }

    /// <summary>
    /// Receives the type name from each logging constructor in the order the constructor bodies
    /// run, which makes both creation order and unwanted creation visible.
    /// </summary>
    internal static class ConstructionLog
    {
        public static List<string> Entries { get; } = [];
    }

    [Singleton]
    internal class SharedModel
    {
        public SharedModel() => ConstructionLog.Entries.Add(nameof(SharedModel));
    }

    internal sealed class FakeModel : SharedModel;

    /// <summary>
    /// Without the Singleton attribute this type gets one instance per owner id.
    /// </summary>
    internal sealed class PerOwnerHelper;

    internal class Consumer
    {
        [Inject]
        private SharedModel _model = null!;

        [Inject]
        private PerOwnerHelper _perOwner = null!;

        public SharedModel? Model => _model;

        public PerOwnerHelper? PerOwner => _perOwner;

        public void SetModel(SharedModel model) => _model = model;
    }

    internal sealed class DerivedConsumer : Consumer
    {
        /// <summary>
        /// Carries the attribute on purpose although it is public, to show that the injector skips
        /// it.
        /// </summary>
        [Inject]
        public MiddleService? PublicIgnored = null;

        [Inject]
        private MiddleService _ownService = null!;

        public MiddleService? OwnService => _ownService;
    }

    [Singleton]
    internal sealed class MiddleService : InjectableClass
    {
        [Inject]
        private SharedModel _model = null!;

        public MiddleService() => ConstructionLog.Entries.Add(nameof(MiddleService));

        public SharedModel? Model => _model;
    }

    [Singleton]
    internal sealed class TopService : InjectableClass
    {
        /// <summary>
        /// C# runs field initialisers before the base constructor, so this null is set first and
        /// the value injected by the base constructor survives.
        /// </summary>
        [Inject]
        private SharedModel _model = null!;

        [Inject]
        private MiddleService _middle = null!;

        /// <summary>
        /// By the time this body runs the base constructor has filled the fields. The results are
        /// kept in properties because the test can't look inside a running constructor.
        /// </summary>
        public TopService()
        {
            WasStoredDuringItsConstructor = Injector.Instance.Contains(typeof(TopService));
            SawItsDependenciesInItsConstructor = _model is not null && _middle is not null;
            ConstructionLog.Entries.Add(nameof(TopService));
        }

        public bool WasStoredDuringItsConstructor { get; }

        public bool SawItsDependenciesInItsConstructor { get; }

        public SharedModel? Model => _model;

        public MiddleService Middle => _middle;
    }

    [Singleton]
    internal sealed class CycleA : InjectableClass
    {
        [Inject]
        private CycleB _b = null!;

        public CycleB? B => _b;
    }

    [Singleton]
    internal sealed class CycleB : InjectableClass
    {
        [Inject]
        private CycleA _a = null!;

        public CycleA? A => _a;
    }

    internal interface IUnboundService;

    internal sealed class NeedsInterface : InjectableClass
    {
        [Inject]
        private IUnboundService _service = null!;

        public IUnboundService? Service => _service;
    }

    [Singleton]
    internal sealed class FlakyService
    {
        public FlakyService()
        {
            // The flag is cleared before the throw, so exactly one construction fails each time a
            // test sets it.
            if (FailNext)
            {
                FailNext = false;
                throw new InvalidOperationException("not yet");
            }
        }

        public static bool FailNext { get; set; }
    }
}
