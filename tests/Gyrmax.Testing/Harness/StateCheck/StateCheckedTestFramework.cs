using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Gyrmax.Tests.Harness;

/// <summary>
/// The suite's test framework: xunit's own, with every test's result checked against <see cref="ProcessState"/>
/// once the test class is disposed (and saves made outside any host kept out of the user's folder). A test that
/// passed but left state changed is reported as failed, naming what it left; either way the state is put back so
/// the next test starts clean. The shared random source is seeded the same before every test, so no test depends
/// on the draws of the ones before it. The run's temporary folders are kept in memory where they can be
/// (<see cref="ScratchFolder"/>).
/// </summary>
public sealed class StateCheckedTestFramework : XunitTestFramework
{
    /// <summary>Created by xunit through the assembly's test-framework attribute.</summary>
    public StateCheckedTestFramework(IMessageSink messageSink)
        : base(messageSink)
    {
        if (ScratchFolder.UseMemory() is { } scratch)
        {
            DisposalTracker.Add(new Removal(scratch));
        }

        ProcessState.GuardUserDataFolder();
        ProcessState.GuardRealClock();
        ProcessState.NoteRest();
    }

    /// <inheritdoc />
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformationProvider, IMessageSink diagnosticMessageSink)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformationProvider, diagnosticMessageSink)
    {
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new Runner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync().ConfigureAwait(false);
        }
    }

    private sealed class Runner(ITestAssembly testAssembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        : XunitTestAssemblyRunner(testAssembly, testCases, diagnosticMessageSink, executionMessageSink, executionOptions)
    {
        protected override IMessageBus CreateMessageBus() => new CheckingBus(base.CreateMessageBus());
    }

    private sealed class Removal(string folder) : IDisposable
    {
        public void Dispose() => ScratchFolder.Remove(folder);
    }

    /// <summary>Sees each test's result on the test's own thread, after its class was disposed, before it is reported.</summary>
    private sealed class CheckingBus(IMessageBus inner) : IMessageBus
    {
        public bool QueueMessage(IMessageSinkMessage message)
        {
            if (message is ITestStarting)
            {
                ProcessState.SeedRandom();
            }
            else if (message is ITestPassed or ITestFailed)
            {
                var leftovers = ProcessState.Leftovers();
                if (leftovers.Count > 0)
                {
                    ProcessState.PutBack();
                    if (message is ITestPassed passed)
                    {
                        var failure = new InvalidOperationException(
                            "The test left process-wide state changed:" + Environment.NewLine + "  "
                            + string.Join(Environment.NewLine + "  ", leftovers));
                        message = new TestFailed(passed.Test, passed.ExecutionTime, passed.Output, failure);
                    }
                }
            }

            return inner.QueueMessage(message);
        }

        public void Dispose() => inner.Dispose();
    }
}
