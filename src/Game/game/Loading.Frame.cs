/*
 * Passes each unpaused frame's time to game_manager, then adds it to a play-time total checked
 * against the next mark. iMobClickIndex and fMobClickTime describe that mark and must advance
 * together.
 */
using Engine;
using QX;

namespace Game;

public sealed partial class Loading
{
    // Play-time marks in seconds: "GameTime" is sent as each one is reached, once per process.
    readonly int[] lTimeGroup = [0, 5, 10, 15, 20, 25, 30, 45, 60, 90, 120, 150, 180, 210, 240, 300, 360, 420, 480, 540, 600, 660, 720, 780, 840, 900, 1800, 3600];
    readonly string[] _labels;
    int iMobClickIndex;
    float fCurTimeGame;
    float fMobClickTime;

    public Loading()
    {
        _labels = new string[lTimeGroup.Length - 1];
        for (int i = 0; i < _labels.Length; i++)
            _labels[i] = lTimeGroup[i].ToString(TString.Culture) + "-" + lTimeGroup[i + 1].ToString(TString.Culture);
    }

    protected override void Update()
    {
        if (qx.time.IsPausing) return;
        float dt = GameTime.DeltaTime;
        game_manager.instance.onUpdate(dt);
        if (iMobClickIndex >= lTimeGroup.Length) return;
        fCurTimeGame += dt;
        if (fCurTimeGame < fMobClickTime) return;
        // A label is sent on entering its span: "0-5" on the first unpaused frame, "5-10" at 5
        // seconds. One mark at most goes out per frame, so a long frame is caught up over the
        // following ones.
        if (iMobClickIndex < lTimeGroup.Length - 1)
        {
            qx.mobClick.Event(mobclick_key.GameTime, _labels[iMobClickIndex], false, false);
            iMobClickIndex++;
            fMobClickTime = lTimeGroup[iMobClickIndex];
        }
        else
        {
            qx.mobClick.Event(mobclick_key.GameTime, 3600, false, false);
            iMobClickIndex = lTimeGroup.Length;
        }
    }
}
