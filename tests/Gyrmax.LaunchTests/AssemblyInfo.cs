// Each launch has a process of its own, yet the data folders and the log capture around it are process-wide here:
// tests run one at a time. The in-process window tests are an assembly of their own, so they run beside these.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// Every test must leave that state as it found it: the framework checks it after each one.
[assembly: TestFramework("Gyrmax.Tests.Harness.StateCheckedTestFramework", "Gyrmax.Testing")]
