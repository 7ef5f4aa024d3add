// The game keeps process-wide singletons (message bus, player record, sound player, panel registry), as a
// game does; tests of different classes touching them at once would see each other's state. One at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
