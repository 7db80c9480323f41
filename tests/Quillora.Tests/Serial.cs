// A game holds its managers in static members, so only one runs at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
