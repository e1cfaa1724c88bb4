/*
 * Checks that CodeWarmer.Warm gets methods compiled ahead of their first call without running
 * them. An event listener records what the runtime reports compiling, and the test waits until the
 * expected methods have shown up. The probe types cover an explicit interface method, an iterator,
 * generics over a value type and a generic class that no code instantiates. Their shared call
 * counter shows whether a counting body ran.
 */
using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Reflection;

namespace PrimalScope.Engine.Tests;

public sealed class CodeWarmerTests
{
    [Fact]
    public void WarmingCompilesWhatTheFirstCallsWouldAndRunsNothing()
    {
        // The listener has to exist before Warm is called, or compilations reported before it
        // subscribed would be missed.
        using var compiled = new CompiledMethods();
        CodeWarmer.Warm([typeof(WarmedProbe), .. typeof(WarmedProbe).GetNestedTypes(BindingFlags.NonPublic), typeof(SharedProbe<>)], [typeof(WarmedProbe).Assembly]);

        // A type's name piece and the method's name, which the runtime would otherwise compile at the first call.
        (string Type, string Method)[] expected =
        [
            ("+WarmedProbe", "PrimalScope.Engine.Tests.CodeWarmerTests.IWarmProbe.Probe"),
            ("+WarmedProbe+<Counting>", "MoveNext"),
            ($"List`1[{typeof(ProbePoint).FullName}]", "Add"),
            ($"EqualityComparer`1[{typeof(ProbePoint).FullName}]", "Equals"),
            ("+SharedProbe`1[System.__Canon]", "Take"),
        ];
        Assert.Empty(compiled.MissingAfterWait(expected));
        Assert.Equal(0, WarmedProbe.Calls);
    }

    private interface IWarmProbe
    {
        int Probe();
    }

    /// <summary>
    /// Being a value type, it gives List and EqualityComparer instantiations of their own, which
    /// cannot reuse the code shared by reference types.
    /// </summary>
    private readonly record struct ProbePoint(int X, int Y);

    private sealed class WarmedProbe : IWarmProbe
    {
        public static int Calls;

        int IWarmProbe.Probe() => ++Calls;

        /// <summary>
        /// Calling this only makes the iterator. The body runs in MoveNext of a nested type, which
        /// is why the test passes the non-public nested types to Warm as well.
        /// </summary>
        public static IEnumerable<int> Counting()
        {
            Calls++;
            yield return Calls;
        }

        public static int Collect(List<ProbePoint> points)
        {
            Calls++;
            points.Add(new ProbePoint(1, 2));
            return points.Count;
        }

        public static bool Same(ProbePoint a, ProbePoint b) => EqualityComparer<ProbePoint>.Default.Equals(a, b);
    }

    // Only ever made through reflection, so no call site names an instantiation.
    private sealed class SharedProbe<T> where T : class
    {
        public T? Held { get; set; }

        /// <summary>
        /// T is limited to reference types, whose instantiations share one compiled body, so the
        /// expected type name carries System.__Canon rather than a real argument.
        /// </summary>
        public T? Take()
        {
            WarmedProbe.Calls++;
            return Held;
        }
    }

    /// <summary>The methods the runtime compiles while it lives, by type and name.</summary>
    private sealed class CompiledMethods : EventListener
    {
        private const EventKeywords Jit = (EventKeywords)0x10;
        /// <summary>
        /// Events can arrive on other threads while the test is polling, so the collection must
        /// allow adding during enumeration.
        /// </summary>
        private readonly ConcurrentQueue<(string Type, string Method)> _compiled = new();

        /// <summary>The expected methods not reported compiled within a generous wait (the runtime reports late).</summary>
        public List<(string Type, string Method)> MissingAfterWait((string Type, string Method)[] expected)
        {
            var deadline = DateTime.UtcNow.AddSeconds(20);
            while (true)
            {
                // Method names must match exactly but type names only in part, so "+WarmedProbe"
                // also matches when the namespace and outer class come before it.
                List<(string Type, string Method)> missing = [.. expected.Where(e => !_compiled.Any(c => c.Method == e.Method && c.Type.Contains(e.Type, StringComparison.Ordinal)))];
                if (missing.Count == 0 || DateTime.UtcNow > deadline) return missing;
                Thread.Sleep(50);
            }
        }

        /// <summary>
        /// The base constructor can call this for sources that already exist. That works because
        /// field initialisers run before it, so _compiled is already set.
        /// </summary>
        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, Jit);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            // More than five payload items are required because indexes 4 and 5 are read next, as
            // type and method name.
            if (e.EventName == "MethodJittingStarted_V1" && e.Payload is { Count: > 5 } payload)
                _compiled.Enqueue(($"{payload[4]}", $"{payload[5]}"));
        }
    }
}
