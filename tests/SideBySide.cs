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

        protected override Task<RunSummary> RunTestCollectionAsync(
            IMessageBus messageBus,
            ITestCollection testCollection,
            IEnumerable<IXunitTestCase> testCases,
            CancellationTokenSource cancellationTokenSource
        ) =>
            new CollectionRunner(
                testCollection,
                testCases,
                DiagnosticMessageSink,
                messageBus,
                TestCaseOrderer,
                new ExceptionAggregator(Aggregator),
                cancellationTokenSource
            ).RunAsync();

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

// The runners below hand each test down to an invoker of our own, and change nothing else on the way.

internal sealed class CollectionRunner(
    ITestCollection collection,
    IEnumerable<IXunitTestCase> cases,
    IMessageSink diagnostics,
    IMessageBus bus,
    ITestCaseOrderer orderer,
    ExceptionAggregator aggregator,
    CancellationTokenSource cancellation
) : XunitTestCollectionRunner(collection, cases, diagnostics, bus, orderer, aggregator, cancellation)
{
    protected override Task<RunSummary> RunTestClassAsync(
        ITestClass testClass,
        IReflectionTypeInfo @class,
        IEnumerable<IXunitTestCase> testCases
    ) =>
        new ClassRunner(
            testClass,
            @class,
            testCases,
            DiagnosticMessageSink,
            MessageBus,
            TestCaseOrderer,
            new ExceptionAggregator(Aggregator),
            CancellationTokenSource,
            CollectionFixtureMappings
        ).RunAsync();
}

internal sealed class ClassRunner(
    ITestClass testClass,
    IReflectionTypeInfo @class,
    IEnumerable<IXunitTestCase> cases,
    IMessageSink diagnostics,
    IMessageBus bus,
    ITestCaseOrderer orderer,
    ExceptionAggregator aggregator,
    CancellationTokenSource cancellation,
    IDictionary<Type, object> fixtures
) : XunitTestClassRunner(testClass, @class, cases, diagnostics, bus, orderer, aggregator, cancellation, fixtures)
{
    protected override Task<RunSummary> RunTestMethodAsync(
        ITestMethod testMethod,
        IReflectionMethodInfo method,
        IEnumerable<IXunitTestCase> testCases,
        object[] constructorArguments
    ) =>
        new MethodRunner(
            testMethod,
            Class,
            method,
            testCases,
            DiagnosticMessageSink,
            MessageBus,
            new ExceptionAggregator(Aggregator),
            CancellationTokenSource,
            constructorArguments
        ).RunAsync();
}

internal sealed class MethodRunner(
    ITestMethod testMethod,
    IReflectionTypeInfo @class,
    IReflectionMethodInfo method,
    IEnumerable<IXunitTestCase> cases,
    IMessageSink diagnostics,
    IMessageBus bus,
    ExceptionAggregator aggregator,
    CancellationTokenSource cancellation,
    object[] constructorArguments
)
    : XunitTestMethodRunner(
        testMethod,
        @class,
        method,
        cases,
        diagnostics,
        bus,
        aggregator,
        cancellation,
        constructorArguments
    )
{
    private readonly IMessageSink _diagnostics = diagnostics;
    private readonly object[] _constructorArguments = constructorArguments;

    protected override Task<RunSummary> RunTestCaseAsync(IXunitTestCase testCase)
    {
        var (bus, aggregator) = (MessageBus, new ExceptionAggregator(Aggregator));
        // Other kinds of case, such as one that failed to be found, run as they always do.
        return testCase.GetType() == typeof(XunitTheoryTestCase)
                ? new TheoryCaseRunner(
                    testCase,
                    testCase.DisplayName,
                    testCase.SkipReason,
                    _constructorArguments,
                    _diagnostics,
                    bus,
                    aggregator,
                    CancellationTokenSource
                ).RunAsync()
            : testCase.GetType() == typeof(XunitTestCase)
                ? new CaseRunner(
                    testCase,
                    testCase.DisplayName,
                    testCase.SkipReason,
                    _constructorArguments,
                    testCase.TestMethodArguments,
                    bus,
                    aggregator,
                    CancellationTokenSource
                ).RunAsync()
            : base.RunTestCaseAsync(testCase);
    }
}

internal sealed class CaseRunner(
    IXunitTestCase testCase,
    string displayName,
    string skipReason,
    object[] constructorArguments,
    object[] testMethodArguments,
    IMessageBus bus,
    ExceptionAggregator aggregator,
    CancellationTokenSource cancellation
)
    : XunitTestCaseRunner(
        testCase,
        displayName,
        skipReason,
        constructorArguments,
        testMethodArguments,
        bus,
        aggregator,
        cancellation
    )
{
    protected override XunitTestRunner CreateTestRunner(
        ITest test,
        IMessageBus messageBus,
        Type testClass,
        object[] constructorArguments,
        MethodInfo testMethod,
        object[] testMethodArguments,
        string skipReason,
        IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellationTokenSource
    ) =>
        new TestRunner(
            test,
            messageBus,
            testClass,
            constructorArguments,
            testMethod,
            testMethodArguments,
            skipReason,
            beforeAfterAttributes,
            aggregator,
            cancellationTokenSource
        );
}

internal sealed class TheoryCaseRunner(
    IXunitTestCase testCase,
    string displayName,
    string skipReason,
    object[] constructorArguments,
    IMessageSink diagnostics,
    IMessageBus bus,
    ExceptionAggregator aggregator,
    CancellationTokenSource cancellation
)
    : XunitTheoryTestCaseRunner(
        testCase,
        displayName,
        skipReason,
        constructorArguments,
        diagnostics,
        bus,
        aggregator,
        cancellation
    )
{
    protected override XunitTestRunner CreateTestRunner(
        ITest test,
        IMessageBus messageBus,
        Type testClass,
        object[] constructorArguments,
        MethodInfo testMethod,
        object[] testMethodArguments,
        string skipReason,
        IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellationTokenSource
    ) =>
        new TestRunner(
            test,
            messageBus,
            testClass,
            constructorArguments,
            testMethod,
            testMethodArguments,
            skipReason,
            beforeAfterAttributes,
            aggregator,
            cancellationTokenSource
        );
}

internal sealed class TestRunner(
    ITest test,
    IMessageBus bus,
    Type testClass,
    object[] constructorArguments,
    MethodInfo testMethod,
    object[] testMethodArguments,
    string skipReason,
    IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
    ExceptionAggregator aggregator,
    CancellationTokenSource cancellation
)
    : XunitTestRunner(
        test,
        bus,
        testClass,
        constructorArguments,
        testMethod,
        testMethodArguments,
        skipReason,
        beforeAfterAttributes,
        aggregator,
        cancellation
    )
{
    protected override Task<decimal> InvokeTestMethodAsync(ExceptionAggregator aggregator) =>
        new GameAwareInvoker(
            Test,
            MessageBus,
            TestClass,
            ConstructorArguments,
            TestMethod,
            TestMethodArguments,
            BeforeAfterAttributes,
            aggregator,
            CancellationTokenSource
        ).RunAsync();
}

/// <summary>
/// Calls a test whose class started a game the way a test that starts its own game is called. Around a method that
/// returns nothing, the runner puts a context of its own, which wraps the one in force (here the game's frames) and
/// waits, once the method has returned, for all that began under it to end. A game's forgotten tasks began under it,
/// and many never end, since no frame comes after the test: such a test ran to its end and held the runner for ever.
/// So the method runs in the game's context alone, as it would had it made the game itself.
/// </summary>
internal sealed class GameAwareInvoker(
    ITest test,
    IMessageBus bus,
    Type testClass,
    object[] constructorArguments,
    MethodInfo testMethod,
    object[] testMethodArguments,
    IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
    ExceptionAggregator aggregator,
    CancellationTokenSource cancellation
)
    : XunitTestInvoker(
        test,
        bus,
        testClass,
        constructorArguments,
        testMethod,
        testMethodArguments,
        beforeAfterAttributes,
        aggregator,
        cancellation
    )
{
    private bool _hasStartedGame;

    protected override object CreateTestClass()
    {
        var before = SynchronizationContext.Current;
        var instance = base.CreateTestClass();
        _hasStartedGame = Stage.IsRunning && SynchronizationContext.Current != before;
        return instance;
    }

    protected override Task<decimal> InvokeTestMethodAsync(object testClassInstance)
    {
        if (!_hasStartedGame || TestMethod.ReturnType != typeof(void) || TestCase.InitializationException is not null)
            return base.InvokeTestMethodAsync(testClassInstance);
        Aggregator.Run(() => Timer.Aggregate(() => CallTestMethod(testClassInstance)));
        return Task.FromResult(Timer.Total);
    }
}

/// <summary>Marks a test, or a class of them, that takes far longer than most: it starts before the others.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method)]
public sealed class LengthyAttribute : Attribute;
