namespace Furrowdale.App;

// TODO(app): this record's fields.
public class RawSettingsData;
