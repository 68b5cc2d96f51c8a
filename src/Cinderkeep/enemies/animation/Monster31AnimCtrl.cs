/*
 * Swaps a figure's skin and fills or empties the pictures in its sockets. ChangeSkinAnim keeps the
 * caller's callback in a field until the clip's key event or its completion takes it, and the skin
 * itself changes when somebody calls SetSkin. The sockets do not depend on the clips: SetSlot
 * shows a picture beneath a fading flash, and clearing a socket hides it.
 */
using System.Globalization;

namespace Cinderkeep;

/// <summary>The great elementalist: a skin for each element, and the five sockets of its staff.</summary>
public sealed class Monster31AnimCtrl : MonsterAnimCtrlBase
{
    private const string SlotSpriteNameFormat = "Slot{0}_{1}";
    private const string SlotSpritePath = "Sprites/SlotsElements";
    private const float ShowUpTime = 1;

    private Action? OnSkinChange;

    public enum SkinType { Fire, Earth, Water }

    public Image[] slotRenderers { get; set; } = [];

    /// <summary>The flashes that lie over the sockets.</summary>
    public Image[] slotShowUpRenderers { get; set; } = [];

    public string changeSkinAnimName { get; set; } = "changeSkin";

    public string onChangeSkinEventName { get; set; } = "onChangeSkin";

    public string fireSkin { get; set; } = "fire";

    public string earthSkin { get; set; } = "earth";

    public string oceanSkin { get; set; } = "water";

    /// <summary>
    /// Any value but Fire and Earth falls through to oceanSkin, so a new SkinType needs its own arm
    /// here.
    /// </summary>
    public void SetSkin(SkinType type) =>
        Figure.Skin = type switch { SkinType.Fire => fireSkin, SkinType.Earth => earthSkin, _ => oceanSkin };

    public void SetSlot(int index, SkinType type)
    {
        // The enum member's name becomes part of the sprite name: index 2 with Fire asks for
        // "Slot2_Fire".
        var picture = ResourceManager.Instance.LoadSprite(string.Format(CultureInfo.InvariantCulture, SlotSpriteNameFormat, index, type), SlotSpritePath);
        ShowInSlot(index, picture);
        // The last fade left the flash transparent, so it is made opaque again before the next one
        // starts.
        slotShowUpRenderers[index].Color = Color.White;
        slotShowUpRenderers[index].FadeTo(0, ShowUpTime);
    }

    public void ClearSlot(int index) => ShowInSlot(index, null);

    public void ClearAllSlots()
    {
        for (var i = 0; i < slotRenderers.Length; i++)
        {
            ClearSlot(i);
        }
    }

    /// <summary>Each callback runs once, and the skin changes before the completion even if the clip is cut short.</summary>
    public void ChangeSkinAnim(Action onChangeSkin, Action onOver)
    {
        // Stored before PlayOnce, because a missing clip runs the completion inside that very
        // call.
        OnSkinChange = onChangeSkin;
        PlayOnce(changeSkinAnimName, idleAnimName, () =>
        {
            ChangeSkinOnce();
            onOver();
        });
    }

    protected override void HandleEvent(string keyEvent)
    {
        base.HandleEvent(keyEvent);
        if (keyEvent == onChangeSkinEventName)
        {
            ChangeSkinOnce();
        }
    }

    /// <summary>
    /// Empties the field before calling, so when the key event has already run the callback, the
    /// completion finds null and does nothing.
    /// </summary>
    private void ChangeSkinOnce()
    {
        (var change, OnSkinChange) = (OnSkinChange, null);
        change?.Invoke();
    }

    private void ShowInSlot(int index, Sprite? picture) =>
        (slotRenderers[index].Sprite, slotRenderers[index].Enabled) = (picture, picture is not null);
}
