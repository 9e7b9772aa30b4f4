namespace Furrowdale.App;

/// <summary>The settings file leaves out something the game cannot go on without. Its message names the setting.</summary>
public class MissingSettingException(string message) : Exception(message);
