/*
 * Builds the cursor modes once for each CursorModes object and hands them out through get-only
 * properties. Some modes keep what they were set up with, such as a plan or a fertiliser, so that
 * value lasts between uses until it is replaced or the mode's ClearParams runs.
 */
namespace Furrowdale.World;

/// <summary>The one instance of each cursor mode.</summary>
public partial class CursorModes
{
    public CursorModeMain modeMain { get; } = new();
    public CursorModeRemove modeRemove { get; } = new();
    public CursorModeMove modeMove { get; } = new();
    public CursorModeStore modeStorage { get; } = new();
    public CursorModeRestore modeRestore { get; } = new();
    public CursorModeFlip modeFlip { get; } = new();
    public CursorModeExtractStock modeExtract { get; } = new();
    public CursorModeBuild modeBuild { get; } = new();
    /// <summary>
    /// Derives from the build mode but is its own instance, so parameters set on modeBuild do not
    /// reach it.
    /// </summary>
    public CursorModeMultiBuild modeMultiBuild { get; } = new();
    public CursorModeSocialBuild modeSocialBuild { get; } = new();
    public CursorModeSocialMultiBuild modeSocialMultiBuild { get; } = new();
    public CursorModeSocialUse modeSocialUse { get; } = new();
    public CursorModeVisit modeVisit { get; } = new();
    public CursorModeFertilize modeFertilize { get; } = new();
    public CursorModePlant modePlant { get; } = new();
    public CursorModeCollect modeCollect { get; } = new();
    public CursorModeFarmFeed modeFarmFeed { get; } = new();
    public CursorModeGeneratorRecycle modeGeneratorRecycle { get; } = new();
}
