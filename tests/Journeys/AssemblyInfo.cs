// The client has process-wide state.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
