using System.Globalization;

namespace Cinderkeep;

// Some pieces keep a number during a battle and show it on an icon.
public abstract partial class EquipmentCard
{
    private EquipEffectIconCtrl? _equipEffectIconCtrl;

    protected virtual int IconNumber => 0;

    protected virtual bool IsIconLit => true;

    /// <summary>Gives the piece an icon in each battle, once <paramref name="onBattleStart"/> has set its state afresh.</summary>
    protected void AddIcon(Action onBattleStart)
    {
        // Every battle deals the icons out anew, so an old one may be another piece's by now.
        _equipEffectIconCtrl = null;
        reactions.Listen(EventEnum.E_OnBattleEnd, _ => _equipEffectIconCtrl = null);
        On(EventEnum.E_OnBattleStart, () =>
        {
            onBattleStart();
            _equipEffectIconCtrl = UIManager.Get<BattleUI>()?.AddEquipEffect(this, GetEquipEffectHint(), GetEquipEffectDes);
            LightIcon();
        });
    }

    /// <summary>Reacts to an event and keeps the icon in step. Events that come before this battle's icon are ignored.</summary>
    protected void Track(EventEnum id, Action handler) => Track(id, When.Always, handler);

    protected void Track(EventEnum id, Predicate<SimpleEventData?> when, Action handler) =>
        reactions.InBattle(id, data => _equipEffectIconCtrl is not null && when(data), () =>
        {
            var shown = IconNumber;
            handler();
            if (IconNumber != shown)
            {
                _equipEffectIconCtrl?.UpdateEquipHint(GetEquipEffectHint());
                LightIcon();
            }
        });

    /// <summary>Counts one more; at the goal it rewards, flashes the piece's picture and starts again.</summary>
    protected void Count(ref int counter, int goal, Action reward)
    {
        counter = (counter + 1) % goal;
        if (counter == 0)
        {
            reward();
            ShowPlayerEquipEffectHint();
        }
    }

    private string GetEquipEffectHint() => IconNumber.ToString(CultureInfo.InvariantCulture);

    private string GetEquipEffectDes() => EquipmentCardAttr.EquipEffectDesKey.LocalizeText(GetEquipEffectHint());

    private void LightIcon()
    {
        if (IsIconLit)
        {
            _equipEffectIconCtrl?.SetEffect();
        }
        else
        {
            _equipEffectIconCtrl?.SetNotEffect();
        }
    }
}
