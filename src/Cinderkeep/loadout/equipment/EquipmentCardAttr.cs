namespace Cinderkeep;

/// <summary>The seven slots. A member's name is also the text key of the slot's name.</summary>
public enum EquipmentType
{
    Helmet,
    Glove,
    Breastplate,
    Shoes,
    MainHandWeapon,
    SupHandWeapon,
    Ornament,
}

/// <summary>One row of the equipment table.</summary>
public sealed class EquipmentCardAttr : BaseCardAttr
{
    /// <summary>Text key of the battle icon's tooltip; "{0}" is the number on the icon.</summary>
    public string EquipEffectDesKey { get; set; } = "";

    public EquipmentType EquipmentType { get; set; }
    public PlayerOccupation Occupation { get; set; }
    public SuitType SuitType { get; set; }
    public string ImageName { get; set; } = "";
    public int Price { get; set; }

    /// <summary>Tested against the map level's number as a mask: 1 is levels 1 and 3, 2 is levels 2 and 3, 3 is all.</summary>
    public int StageLimit { get; set; }

    /// <summary>Where the piece is found, as <see cref="EquipSource"/> bits.</summary>
    public int SourceLimit { get; set; }

    /// <summary>The lowest player level at which the piece is offered.</summary>
    public int LevelLimit { get; set; }

    public string EquipSoundName { get; set; } = "";

    public Sprite? Picture => ResourceManager.Instance.LoadSprite(ImageName, ResourceManager.EquipIconPath);
}
