// Game code keeps its state in statics (GData, GArchive, FC), so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
