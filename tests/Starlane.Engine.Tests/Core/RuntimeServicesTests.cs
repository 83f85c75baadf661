/*
 * Checks how a runtime hands out its services. Get makes a service through the type's static
 * Create on the first request, returns the same instance afterwards, and disposing the runtime
 * disposes those services that are IDisposable. The tests go through the Runtime of a
 * HeadlessHost, and the private nested classes are the services they ask for. The two parts write
 * their names into a list the test hands them, which makes the order of disposal visible.
 */
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Xunit;

namespace Starlane.Engine.Tests.Core;

public sealed class RuntimeServicesTests
{
    [Fact]
    public void A_service_is_made_on_first_use_for_its_runtime_and_kept_until_the_runtime_goes()
    {
        using var first = new HeadlessHost();
        using var second = new HeadlessHost();

        var held = first.Runtime.Services.Get<Counter>();

        Assert.Same(first.Runtime, held.Runtime);
        Assert.Same(held, first.Runtime.Services.Get<Counter>());
        Assert.NotSame(held, second.Runtime.Services.Get<Counter>());
    }

    [Fact]
    public void Disposing_the_runtime_disposes_its_disposable_services_last_made_first_and_forgets_them()
    {
        var host = new HeadlessHost();
        var order = new List<string>();
        host.Runtime.Services.Get<FirstPart>().Order = order;
        // Made between the two parts and not disposable, so disposal has to pass over it without
        // upsetting the order.
        host.Runtime.Services.Get<Counter>();
        host.Runtime.Services.Get<SecondPart>().Order = order;

        host.Dispose();

        Assert.Equal(["second", "first"], order);
        // Get still works after disposal and makes a new FirstPart, whose Order is null; a
        // remembered instance would still hold the list.
        Assert.Null(host.Runtime.Services.Get<FirstPart>().Order);
    }

    [Fact]
    public void A_service_may_ask_for_another_while_it_is_made()
    {
        using var host = new HeadlessHost();

        var outer = host.Runtime.Services.Get<Outer>();

        Assert.Same(host.Runtime.Services.Get<Counter>(), outer.Inner);
    }

    private sealed class Counter(Runtime runtime) : IRuntimeService<Counter>
    {
        public Runtime Runtime { get; } = runtime;

        public static Counter Create(Runtime runtime) => new(runtime);
    }

    private sealed class Outer(Counter inner) : IRuntimeService<Outer>
    {
        public Counter Inner { get; } = inner;

        /// <summary>
        /// Calls Get from inside Create, so the lookup is re-entered before Outer itself has been
        /// made.
        /// </summary>
        public static Outer Create(Runtime runtime) => new(runtime.Services.Get<Counter>());
    }

    private abstract class Part(string name) : IDisposable
    {
        public List<string>? Order { get; set; }

        public void Dispose() => Order?.Add(name);
    }

    private sealed class FirstPart() : Part("first"), IRuntimeService<FirstPart>
    {
        public static FirstPart Create(Runtime runtime) => new();
    }

    private sealed class SecondPart() : Part("second"), IRuntimeService<SecondPart>
    {
        public static SecondPart Create(Runtime runtime) => new();
    }
}
