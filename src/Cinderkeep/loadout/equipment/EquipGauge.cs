namespace Cinderkeep;

/// <summary>A piece's number for the current battle, and the icon that shows it.</summary>
public sealed class EquipGauge(EquipmentCard piece, bool isAlwaysLit)
{
    private EquipEffectIconCtrl? icon;

    public int Value { get; private set; }

    public void Open()
    {
        Value = 0;
        icon = UIManager.Get<BattleUI>()?.AddEquipEffect(piece, GetEquipEffectHint(), GetEquipEffectDes);
        Light();
    }

    /// <summary>Forgets the icon: the battle screen hands it to another piece in the next battle.</summary>
    public void Close() => icon = null;

    /// <summary>Whether the number changed. It never does before this battle's icon is there.</summary>
    public bool Set(int value)
    {
        if (icon is null || value == Value)
        {
            return false;
        }

        Value = value;
        icon.UpdateEquipHint(GetEquipEffectHint());
        Light();
        return true;
    }

    private string GetEquipEffectHint() => Value.ToString();

    private string GetEquipEffectDes() => piece.EquipmentCardAttr.EquipEffectDesKey.LocalizeText(Value);

    private void Light()
    {
        if (isAlwaysLit || Value > 0)
        {
            icon?.SetEffect();
        }
        else
        {
            icon?.SetNotEffect();
        }
    }
}
