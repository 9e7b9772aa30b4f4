namespace Furrowdale.Trading;

/// <summary>The exchange's window; a caller may name a resource for it to open on.</summary>
public class ArtifactExchangeWindowModel(ArtifactExchangeModel exchange, string type)
    : UpgradableObjectWindowModel(exchange, type)
{
    public const string TYPE = "artifact_exchange";
    public const string EVENT_TYPE = "event_artifact_exchange";

    public ArtifactExchangeModel exchange { get; } = exchange;

    /// <summary>A resource to show first; none by default.</summary>
    public GameResource? targetResource { get; set; }
    public ArtifactExchangeLayoutConfig layout => exchange.layout;
}
