// Each test makes a host, which resets the static services; tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
