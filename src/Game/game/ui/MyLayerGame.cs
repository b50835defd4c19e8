/*
 * Runs the main game window and starts its rounds. OnShow refreshes the view, which already builds
 * a level through onClick_btn_reset, and then subscribes to the game's events; OnHide stops the
 * round and removes the same subscriptions. In between, a level change or a replay request leads
 * back to onClick_btn_reset, while the tab methods close the windows of other tabs and move the
 * selection mark through updateBtnState. The state of the round lives in map_manager, which may be
 * absent.
 */
using Engine;
using Engine.Physics;
using Engine.UI;
using QX;

namespace Game;

/// <summary>The main layer under every other window: level caption, tutorial text, tab bar with its hint dots,
/// the level strip and the touch input of the play field; it starts and restarts rounds.</summary>
public sealed partial class MyLayerGame : WindowLogic
{
    const float ShopHintSeconds = 120f, TurnHintSeconds = 5f;

    public Text? txt_level;
    public Transform? image_sight;
    public SceneObject? guide_node;

    /// <summary>Layers the aiming ray may hit.</summary>
    public int layermask = Physics.AllLayers;

    public content_level_progress? LevelProgress;
    public SceneObject? txt_guide;
    public SceneObject? img_red_shop, img_red_turn;
    public SceneObject? node_bottom;
    public SceneObject? node_select_battle, node_select_shop, node_select_turn;

    public Ray ray;
    public RaycastHit hit;
    /// <summary>
    /// Seconds gathered while the shop dot is hidden. The count stands still while the dot is shown
    /// and is back at 0 when it appears.
    /// </summary>
    public float red_hint_interval;
    public float red_hint_turn_interval;

    /// <summary>
    /// One delegate per handler, made in the constructor, so Off receives the same instance that On
    /// was given and no showing has to allocate new ones.
    /// </summary>
    readonly QX.EventHandler<TEventArgs> _onAttackReturn, _onAttackOver, _onLevelChange, _onChallengeReset, _onGuideChange, _onShowBattleState;
    readonly LanguageHandler _onLanguageChange;

    public MyLayerGame()
    {
        _onAttackReturn = onAttackReturn;
        _onAttackOver = onAttackOver;
        _onLevelChange = onLevelChange;
        _onChallengeReset = onChallengeReset;
        _onGuideChange = onGuideChange;
        _onShowBattleState = onShowBattleState;
        _onLanguageChange = onLanguageChange;
    }

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        qx.ad.ShowBanner(1);
        qx.audio.Play("BGM", true);
        if (map_manager.instance != null) map_manager.instance.image_sight_ui = image_sight;
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        updateView();
        qx.events.On(message_key.game_attack_fist_return, _onAttackReturn);
        qx.events.On(message_key.game_attack_fist_over, _onAttackOver);
        qx.events.On(message_key.new_level_change, _onLevelChange);
        qx.events.On(message_key.challenge_replay, _onChallengeReset);
        qx.events.On(message_key.guide_change, _onGuideChange);
        qx.events.On(message_key.show_battle_state, _onShowBattleState);
        qx.language.OnLocalizeChange += _onLanguageChange;
    }

    public override void OnHide(object? userData)
    {
        base.OnHide(userData);
        // The touch handlers check this flag, so play input stops together with the window.
        if (map_manager.instance != null) map_manager.instance.bGameing = false;
        qx.events.Off(message_key.game_attack_fist_return, _onAttackReturn);
        qx.events.Off(message_key.game_attack_fist_over, _onAttackOver);
        qx.events.Off(message_key.new_level_change, _onLevelChange);
        qx.events.Off(message_key.challenge_replay, _onChallengeReset);
        qx.events.Off(message_key.guide_change, _onGuideChange);
        qx.events.Off(message_key.show_battle_state, _onShowBattleState);
        qx.language.OnLocalizeChange -= _onLanguageChange;
        prefab_map.instance?.HideRecycle();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        LevelProgress?.OnUpdate(elapseSeconds, realElapseSeconds);
        float dt = GameTime.DeltaTime;
        if (img_red_shop != null && !img_red_shop.ActiveSelf)
        {
            red_hint_interval += dt;
            if (red_hint_interval > ShopHintSeconds)
            {
                red_hint_interval = 0f;
                img_red_shop.SetActive(true);
            }
        }
        if (img_red_turn != null && !img_red_turn.ActiveSelf)
        {
            red_hint_turn_interval += dt;
            // The wheel is free only once its module reports so; until then the dot stays hidden.
            if (red_hint_turn_interval > TurnHintSeconds) red_hint_turn_interval = 0f;
        }
    }

    /// <summary>
    /// More than a redraw: through onClick_btn_reset it builds a new level, counts a play and asks
    /// for a fullscreen ad. To refresh texts alone, use updateLevelText and updateGuideText, as
    /// onLanguageChange does.
    /// </summary>
    public void updateView()
    {
        updateLevelText();
        onClick_btn_reset();
        onClick_btn_battle();
    }

    void updateLevelText()
    {
        if (txt_level != null) txt_level.Content = qx.language.Get("LEVEL") + " " + config_local.instance.unlock_level.ToString(TString.Culture);
    }

    /// <summary>Starts a round of the current level.</summary>
    public void onClick_btn_reset()
    {
        // Without a manager nothing happens at all: no play is counted and no ad is requested.
        if (map_manager.instance is not { } manager) return;
        // Lowered first, so touches are refused while the old map is put away and the new one is
        // made. This class never raises the flag itself.
        manager.bGameing = false;
        prefab_map.instance?.HideRecycle();
        manager.create_level();
        // The continuation is null because the level is already made, so the round does not wait
        // for an answer. Replays and new showings count too: starts 1 and 2 pass quietly, the
        // third may open the trial offer.
        TrialData.instance.addPlayCount(null);
        game_manager.instance.ShowFullscreenAds();
    }

    /// <summary>
    /// The battle tab has no window of its own, so choosing it means closing the wheel and the
    /// shop.
    /// </summary>
    public void onClick_btn_battle()
    {
        HideIfShown(EnumTable.window.NotifyDialCircle);
        HideIfShown(EnumTable.window.LayerShop);
        updateBtnState(0);
    }

    public void onClick_btn_shop()
    {
        HideIfShown(EnumTable.window.NotifyDialCircle);
        qx.window.ShowWindow(EnumTable.window.LayerShop);
        // If the dot was showing, OnUpdate now counts its 120 seconds from 0. A click while it is
        // already hidden leaves the running count alone.
        img_red_shop?.SetActive(false);
        updateBtnState(2);
    }

    public void onClick_btn_turn()
    {
        HideIfShown(EnumTable.window.LayerShop);
        qx.module.dialTurn.ShowDailTurn(0);
        img_red_turn?.SetActive(false);
        updateBtnState(1);
    }

    // Only a shown window is hidden, so tabs whose windows are not in the game yet stay quiet.
    static void HideIfShown(string window)
    {
        if (qx.window.GetShowWindow(window) != null) qx.window.HideWindow(window);
    }

    public void onClick_BtnSettings() => qx.window.ShowWindow(EnumTable.window.NotifySettings);

    /// <summary>
    /// MyLayerSettleWin raises this event as it hides, and a collect has called onNextLevel by
    /// then, so the caption is rewritten along with the new round. The bottom node and the guide
    /// text are shown again because OnTouchUp hides them at a release.
    /// </summary>
    public void onLevelChange(TEventArgs? e)
    {
        node_bottom?.SetActive(true);
        txt_guide?.SetActive(true);
        onClick_btn_reset();
        updateLevelText();
        onGuideChange(e);
    }

    /// <summary>
    /// A replay only rebuilds the level; unlike onLevelChange it leaves the caption, the bottom
    /// node and the guide text as they are.
    /// </summary>
    public void onChallengeReset(TEventArgs? e) => onClick_btn_reset();

    public void onShowBattleState(TEventArgs? e) => updateBtnState(0);

    public void onGuideChange(TEventArgs? e)
    {
        // Only guide step 1 brings up the text and the guide node. In other steps nothing is
        // hidden here, and just the wording is refreshed.
        if (config_local.instance.guide_id == 1)
        {
            txt_guide?.SetActive(true);
            guide_node?.SetActive(true);
        }
        updateGuideText();
    }

    void updateGuideText()
    {
        // The search includes inactive children, so the wording can be set while the label is
        // hidden.
        if (txt_guide?.GetComponentInChildren<Text>(true) is { } label)
            label.Content = qx.language.Get(config_local.instance.guide_id == 1 ? "TAPTOTHROW" : "TAPTOATTACK");
    }

    // Texts written here rather than bound by name are rewritten in the new language.
    void onLanguageChange()
    {
        updateLevelText();
        updateGuideText();
    }

    public void onAttackOver(TEventArgs? e)
    {
        // OnTouchUp raises this flag with each throw and refuses another while it stands; the
        // end-of-attack event lowers it here.
        if (map_manager.instance != null) map_manager.instance.bAttacking = false;
    }

    /// <summary>Shows the selection mark of a tab: 0 battle, 1 wheel, 2 shop; other values change nothing.</summary>
    public void updateBtnState(int state)
    {
        if (state is < 0 or > 2) return;
        node_select_battle?.SetActive(state == 0);
        node_select_turn?.SetActive(state == 1);
        node_select_shop?.SetActive(state == 2);
    }
}
