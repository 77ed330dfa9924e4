// The injector, static instances and the frame loop are process-wide: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
