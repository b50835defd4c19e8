using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.Tweens;
using Engine.UI;
using QX;

namespace Game;

/// <summary>The coin burst on the main layer when gold is paid: coins fly to the gold counter's icon under a "+amount" label.</summary>
public sealed class effect_money_add : Entity
{
    public UiParticleEmitter? effect;
    public RichLabel? txt_money;
    public TweenAnimation? node_value;

    bool _bListening;

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        if (effect != null)
        {
            if (!_bListening)
            {
                effect.Finished.Add(onEffectFinish);
                _bListening = true;
            }
            // Without a counter on screen the coins burst and fade where they are.
            effect.Target = qx.payEffect.getLayoutCoinAndDiamond()?.ImgGold as RectTransform;
        }
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        int amount = userData is int value ? value : 0;
        if (txt_money != null)
        {
            txt_money.Transform.LocalPosition = Vector3.Zero;
            txt_money.Content = "+" + TMath.FormatCurrency(amount, true, 0);
        }
        if (node_value != null)
        {
            if (!node_value.IsCreated) node_value.CreateTween();
            node_value.Restart();
        }
        effect?.Play();
        qx.audio.Play("Goal");
        if (effect == null) onEffectFinish();
    }

    public void onEffectFinish()
    {
        if (Visible) Hide(null);
    }

    public override void OnHide(object? userData)
    {
        effect?.Clear();
        base.OnHide(userData);
    }
}
