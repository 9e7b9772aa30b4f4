namespace Furrowdale.Data;

/// <summary>A picture with a position; the "m_" values are those for small screens and win when present.</summary>
public class IconData(RawIcon data)
{
    public int fileId { get; } = data.file_id;
    public int m_fileId { get; } = data.m_file_id ?? 0;
    public float x { get; } = data.m_x ?? data.x;
    public float y { get; } = data.m_y ?? data.y;
    public string? iconUrl => Library.Instance.GetFileUrl(fileId);
    public string? m_iconUrl => Library.Instance.GetFileUrl(m_fileId);
}
