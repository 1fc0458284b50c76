// The engine's world and the client's stores are process-wide, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
