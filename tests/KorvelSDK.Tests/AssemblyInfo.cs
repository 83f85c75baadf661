// The SDK keeps static state (token, stores, singletons); tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
