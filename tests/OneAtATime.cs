// The engine and the game keep their state in statics, so the tests of one process take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
