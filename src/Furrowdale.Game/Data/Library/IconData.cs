namespace Furrowdale.Data;

/// <summary>A picture with a position; the "m_" values are those for small screens and win when present.</summary>
public class IconData(RawIcon data)
{
    public int fileId { get; } = data.file_id;
#pragma warning disable IDE1006 // as the game's design names it
    public int m_fileId { get; } = data.m_file_id ?? 0;
#pragma warning restore IDE1006
    public float x { get; } = data.m_x ?? data.x;
    public float y { get; } = data.m_y ?? data.y;
    public string? iconUrl => Library.Instance.GetFileUrl(fileId);
#pragma warning disable IDE1006 // as the game's design names it
    public string? m_iconUrl => Library.Instance.GetFileUrl(m_fileId);
#pragma warning restore IDE1006
}
