namespace Cinderkeep;

/// <summary>The sheet opened during a battle: a snapshot of the knight's equipment, numbers and skills.</summary>
public sealed class PlayerDetailInfoUI : UIView
{
    private const float PopTime = 0.2f;

    private readonly Pool<PlayerInfoSkillIconCtrl> skills =
        ResourceManager.PoolOf<PlayerInfoSkillIconCtrl>("PlayerInfoSkillIcon");

    private Node bgTrans = null!;

    public override string UILayerName => UIManager.UINormalLayer;

    public override void OnSpawnUI()
    {
        bgTrans = Child("Mask/Bg");
        OnClick("Mask/Bg/CloseBtn", OnClickCloseBtn);
    }

    public override void ShowView(object[] objs)
    {
        base.ShowView(objs);
        ShowPlayerInfo(Current.Player);
        bgTrans.KillTweens();
        bgTrans.SetScale(0);
        bgTrans.ScaleTo(1, PopTime);
    }

    public override void HideView()
    {
        base.HideView();
        skills.ReturnAll();
    }

    public override void OnDestroyUI() => Log.Info("Destroy Player Detail Info UI...");

    private void ShowPlayerInfo(Player player)
    {
        AudioManager.Instance.PlaySound(SoundStatic.EquipPanelSoundName);
        bgTrans.Get<KnightSheet>().Load(player, player.PlayerAttr.Block, player.PlayerAttr.Armor);

        var introduction = bgTrans.Child("IntroductionBg");
        introduction.Child<Text>("PlayerOccupationDes").Value = $"{player.PlayerOccupation}_Des".LocalizeText();
        introduction.Child<Text>("PlayerOccupationSpecificDes").Value = $"{player.PlayerOccupation}_SpecificDes".LocalizeText();

        foreach (var code in player.PlayerBattleInfo.CurrentSkillList)
        {
            skills.Take(bgTrans.Child("SkillRoot")).LoadSkill(code);
        }
    }

    private void OnClickCloseBtn()
    {
        AudioManager.Instance.PlaySound(SoundStatic.UsualButtonSound);
        Close();
    }
}
