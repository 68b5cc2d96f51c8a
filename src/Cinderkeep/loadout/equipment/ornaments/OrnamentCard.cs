namespace Cinderkeep;

/// <summary>An ornament changes no attribute; most act when force is stored, before the hands and the faith are gone.</summary>
public abstract class OrnamentCard(EquipmentCardAttr attr) : EquipmentCard(attr)
{
    protected int Faith => Wearer.PlayerAttr.Faith;

    /// <summary>One for every three faith.</summary>
    protected int FaithInThrees => Faith / 3;
}
