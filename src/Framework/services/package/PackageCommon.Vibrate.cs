namespace QX;

public sealed partial class PackageCommon
{
    const string sVibrateKey = "IsVibrate_Local";

    public bool IsVibrate() => qx.localStorage.GetObject<bool>(sVibrateKey, true, true);

    public void SetIsVibrate(bool bOpen)
    {
        qx.localStorage.SetObject(sVibrateKey, bOpen, true);
        if (!bOpen) StopVibrator();
    }

    /// <summary>Vibrates for <paramref name="time"/> milliseconds when vibration is on.</summary>
    public void PlayVibrator(int time)
    {
        if (IsVibrate()) Post("PackageCommon", "PlayVibrator", [time]);
    }

    /// <summary>Plays the pattern of milliseconds when vibration is on; the host takes it as one JSON text.</summary>
    public void PlayVibratorLoop(IReadOnlyList<int> lTime, bool bLoop)
    {
        if (IsVibrate()) Post("PackageCommon", "PlayVibratorLoop", ["[" + string.Join(",", lTime) + "]", bLoop]);
    }

    public void StopVibrator()
    {
        if (CheckPost("PackageCommon", "StopVibrator")) Post("PackageCommon", "StopVibrator", []);
    }
}
