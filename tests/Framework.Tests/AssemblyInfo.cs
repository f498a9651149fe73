// The engine keeps one world in statics, as the game expects; tests share it, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
