// The sponsor break and the checkout build their screens in the one current world, so the test classes
// run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
