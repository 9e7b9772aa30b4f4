namespace Furrowdale.LocalServer;

/// <summary>The character who belongs to a building of this kind.</summary>
[Content("objects", Type = "local_worker_object", Part = "attributes")]
[Content("objects", Type = "local_worker_queue_factory", Part = "attributes")]
sealed record LocalWorkerRecord(int CharacterId);
