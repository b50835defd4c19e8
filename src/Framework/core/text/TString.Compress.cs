using System.IO.Compression;
using System.Text;

namespace QX;

public static partial class TString
{
    /// <summary>The text's UTF-8 bytes in a gzip stream, as Base64.</summary>
    public static string CompressString(string value)
    {
        if (value.Length == 0) return EmptyGzip;
        var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
            gzip.Write(Encoding.UTF8.GetBytes(value));
        return Convert.ToBase64String(output.GetBuffer(), 0, (int)output.Length);
    }

    // The runtime writes nothing at all for empty input; a reader on the host side expects a whole gzip member.
    const string EmptyGzip = "H4sIAAAAAAAA/wMAAAAAAAAAAAA=";

    /// <summary>Reverses <see cref="CompressString"/>; bad Base64 or a damaged stream is raised.</summary>
    public static string DecompressString(string value)
    {
        using var gzip = new GZipStream(new MemoryStream(Convert.FromBase64String(value)), CompressionMode.Decompress);
        var output = new MemoryStream();
        var buffer = new byte[1024];
        int read;
        while ((read = gzip.Read(buffer, 0, buffer.Length)) > 0) output.Write(buffer, 0, read);
        return Encoding.UTF8.GetString(output.GetBuffer(), 0, (int)output.Length);
    }
}
