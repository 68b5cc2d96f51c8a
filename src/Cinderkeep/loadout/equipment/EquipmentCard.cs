namespace Cinderkeep;

/// <summary>
/// A piece of equipment. A piece states its rule in <see cref="OnWear"/> with the helpers of this class; each of them
/// records how it is undone, so that taking the piece off leaves the player exactly as before.
/// </summary>
public abstract partial class EquipmentCard(EquipmentCardAttr equipmentCardAttr) : BaseCard(equipmentCardAttr)
{
    private readonly List<Action> undoSteps = [];
    private IReadOnlyDictionary<string, string>? allKeyInfo;
    private Reactions reactions = null!;

    public EquipmentCardAttr EquipmentCardAttr { get; } = equipmentCardAttr;
    public override CardType CardType => CardType.Equipment;
    public EquipmentType EquipmentType => EquipmentCardAttr.EquipmentType;
    public PlayerOccupation Occupation => EquipmentCardAttr.Occupation;
    public SuitType SuitType => EquipmentCardAttr.SuitType;
    public string ImageName => EquipmentCardAttr.ImageName;
    public Sprite? Picture => EquipmentCardAttr.Picture;

    /// <summary>The player who put the piece on last.</summary>
    protected Player Wearer { get; private set; } = null!;

    /// <summary>The terms explained beside the description.</summary>
    protected virtual Keyword[] Keywords => [];

    public override string GetOnBattleDes(Player player, bool isMain) => "";

    public override IReadOnlyDictionary<string, string>? GetKeyDescription() => allKeyInfo ??= Keyword.Table(Keywords);

    public void Equip(Player player)
    {
        // The object outlives a run, and a run that ends never takes its pieces off.
        undoSteps.Clear();
        Wearer = player;
        reactions = new Reactions(player);
        ApplySlotValue();
        OnWear();
    }

    public void Release(Player player)
    {
        undoSteps.ForEach(undo => undo());
        undoSteps.Clear();
        reactions.Stop();
    }

    /// <summary>Flashes the piece's picture over the battle, to tell the player that it has just acted.</summary>
    public void ShowPlayerEquipEffectHint() => UIManager.Show<PlayerEquipEffectHintUI>().AddHint(CardCode);

    /// <summary>Gives the wearer the number that every piece of the slot has.</summary>
    protected virtual void ApplySlotValue() { }

    /// <summary>Sets up whatever else the piece does.</summary>
    protected virtual void OnWear() { }

    protected void AddBaseArmor(int amount) => Lend(amount, Wearer.PlayerAttr.AddBaseArmor, Wearer.PlayerAttr.ReduceBaseArmor);

    protected void AddBaseBlock(int amount) => Lend(amount, Wearer.PlayerAttr.AddBaseBlock, Wearer.PlayerAttr.ReduceBaseBlock);

    protected void ImmuneTo(BuffType type) => Lend(type, Wearer.AddImmuneBuff, Wearer.RemoveImmuneBuff);

    protected void AddEffect(BaseBattleEffect effect) =>
        Lend(effect, Wearer.PlayerEffectContainer.AddBattleEffect, Wearer.PlayerEffectContainer.RemoveBattleEffect);

    /// <summary>Gives something now, and takes it back when the piece comes off.</summary>
    protected void Lend<T>(T value, Action<T> give, Action<T> takeBack)
    {
        give(value);
        undoSteps.Add(() => takeBack(value));
    }
}
