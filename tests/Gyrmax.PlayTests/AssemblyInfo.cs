// The injector, static instances and the frame loop are process-wide: tests run one at a time. The other headless
// tests are an assembly of their own, so they run beside these in another process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// Every test must leave that state as it found it: the framework checks it after each one.
[assembly: TestFramework("Gyrmax.Tests.Harness.StateCheckedTestFramework", "Gyrmax.Testing")]
