namespace QX;

public static partial class TString
{
    /// <summary>A byte count as a readable size: "1023 B", "1.50 KB", ... up to "EB".</summary>
    public static string GetByteLengthString(long byteLength)
    {
        if (byteLength < 1024L) return format("{0} B", byteLength);
        if (byteLength < 1L << 20) return format("{0:F2} KB", byteLength / 1024f);
        if (byteLength < 1L << 30) return format("{0:F2} MB", byteLength / (float)(1L << 20));
        if (byteLength < 1L << 40) return format("{0:F2} GB", byteLength / (float)(1L << 30));
        if (byteLength < 1L << 50) return format("{0:F2} TB", byteLength / (float)(1L << 40));
        if (byteLength < 1L << 60) return format("{0:F2} PB", byteLength / (float)(1L << 50));
        return format("{0:F2} EB", byteLength / (float)(1L << 60));
    }
}
