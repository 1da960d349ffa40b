using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Vantorel.Tests.SideBySide", "Vantorel.Tests")]

namespace Vantorel.Tests;

/// <summary>
/// Runs every test case side by side with the others, on as many threads as the machine has cores: each game belongs
/// to the thread that made it, so no test sees another's. Cases go one by one rather than a class at a time, since a
/// few classes, such as the lessons played through again and again, take longer than all the rest together. The cases
/// of a class that names its collection keep to it, and a collection that disables parallelization runs alone.
/// Lengthy tests start first, so that none of them is left to run on its own at the end.
/// </summary>
public sealed class SideBySide(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName name, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(name, sources, diagnostics)
    {
        protected override async void RunTestCases(
            IEnumerable<IXunitTestCase> testCases,
            IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions
        )
        {
            using var runner = new Runner(
                TestAssembly,
                testCases,
                DiagnosticMessageSink,
                executionMessageSink,
                executionOptions
            );
            await runner.RunAsync();
        }
    }

    private sealed class Runner(
        ITestAssembly assembly,
        IEnumerable<IXunitTestCase> testCases,
        IMessageSink diagnostics,
        IMessageSink execution,
        ITestFrameworkExecutionOptions options
    ) : XunitTestAssemblyRunner(assembly, testCases, diagnostics, execution, options)
    {
        protected override async Task<RunSummary> RunTestCollectionsAsync(
            IMessageBus messageBus,
            CancellationTokenSource cancellationTokenSource
        )
        {
            if (ExecutionOptions.DisableParallelizationOrDefault())
                return await base.RunTestCollectionsAsync(messageBus, cancellationTokenSource);

            var collections = OrderTestCollections();
            var alone = collections.Where(collection => IsAlone(collection.Item1)).ToList();
            var units = collections
                .Except(alone)
                .SelectMany(collection =>
                    collection.Item1.CollectionDefinition is null
                        ? collection.Item2.Select(testCase => (collection.Item1, new List<IXunitTestCase> { testCase }))
                        : [(collection.Item1, collection.Item2)]
                )
                .OrderBy(unit => !unit.Item2.Exists(IsLengthy))
                .ToList();

            // The tests hold threads of the pool while they play, and what they wait for needs threads too.
            var threads = ExecutionOptions.MaxParallelThreadsOrDefault() is > 0 and var most
                ? most
                : Environment.ProcessorCount;
            ThreadPool.GetMinThreads(out var workers, out var ports);
            ThreadPool.SetMinThreads(Math.Max(workers, 2 * threads), ports);
            using var slots = new SemaphoreSlim(threads);
            var summary = new RunSummary();
            foreach (
                var done in await Task.WhenAll(
                    units.Select(async unit =>
                    {
                        await slots.WaitAsync(cancellationTokenSource.Token);
                        try
                        {
                            return await Task.Run(() =>
                                RunTestCollectionAsync(messageBus, unit.Item1, unit.Item2, cancellationTokenSource)
                            );
                        }
                        finally
                        {
                            slots.Release();
                        }
                    })
                )
            )
                summary.Aggregate(done);
            foreach (var (collection, cases) in alone)
                summary.Aggregate(await RunTestCollectionAsync(messageBus, collection, cases, cancellationTokenSource));
            return summary;
        }

        private static bool IsLengthy(IXunitTestCase testCase) =>
            testCase.TestMethod.Method.GetCustomAttributes(typeof(LengthyAttribute)).Any()
            || testCase.TestMethod.TestClass.Class.GetCustomAttributes(typeof(LengthyAttribute)).Any();

        private static bool IsAlone(ITestCollection collection) =>
            collection
                .CollectionDefinition?.GetCustomAttributes(typeof(CollectionDefinitionAttribute))
                .SingleOrDefault()
                ?.GetNamedArgument<bool>(nameof(CollectionDefinitionAttribute.DisableParallelization)) == true;
    }
}

/// <summary>Marks a test, or a class of them, that takes far longer than most: it starts before the others.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method)]
public sealed class LengthyAttribute : Attribute;
