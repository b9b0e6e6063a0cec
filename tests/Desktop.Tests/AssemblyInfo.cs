// Each window test starts the executable as a child process; one at a time keeps the display calm.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
