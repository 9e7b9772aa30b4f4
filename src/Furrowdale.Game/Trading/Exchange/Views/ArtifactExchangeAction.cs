/*
 * Gives the commentators' keys as constants, which the compiler copies into the code that uses
 * them, so a changed value reaches another assembly only when that is rebuilt.
 */
namespace Furrowdale.Trading;

/// <summary>The comment keys of the exchange's commentators.</summary>
public static class ArtifactExchangeAction
{
    public const string ARTIFACT_EXCHANGE_IDLE = "artifact_exchange_idle";
    public const string ARTIFACT_EXCHANGE_BUSY = "artifact_exchange_busy";
    public const string ARTIFACT_EXCHANGE_PROGRESS_FULL = "artifact_exchange_progress_full";
    public const string ARTIFACT_EXCHANGE_PROGRESS_OVERFLOW = "artifact_exchange_progress_overflow";
    public const string ARTIFACT_EXCHANGE_START = "artifact_exchange_start";
}
