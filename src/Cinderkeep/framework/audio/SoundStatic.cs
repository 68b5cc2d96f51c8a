/*
 * Collects the names under which audio is requested, so that callers need not repeat the strings.
 * AudioManager passes such a name on to the resource loader unchanged, which makes the value a
 * lookup key: it has to match the audio's name exactly, underscores and prefixes included, while
 * the constant's own name matters only to code.
 */
namespace Cinderkeep;

/// <summary>The names of sounds and music.</summary>
public static class SoundStatic
{
    /// <summary>
    /// As constants, these values are copied into the code that uses them when it is compiled, so a
    /// changed value needs the callers built again.
    /// </summary>
    public const string CloseBagSoundName = "关闭背包窗口";
    public const string TipsShowSoundName = "Tips出现时";
    public const string CancelDragCardSoundName = "卡牌拖动取消";
    public const string CardDragPlaceSoundName = "卡牌拖动放置";
    public const string CardPickSoundName = "卡牌拾取";
    public const string BubbleTalkSoundName = "气泡对话";
    public const string ClickForUsualSoundName = "点击_通用";
    public const string PlayerRoundSoundName = "玩家回合";
    public const string LeaveShopSoundName = "离开商店";
    public const string SwitchTagSoundName = "翻页_点击标签_通用";
    public const string GainBlessingSoundName = "获得祝福";
    public const string GainDamnationSoundName = "获得诅咒";
    public const string GainCoinSoundName = "获得金钱";
    public const string EquipPanelSoundName = "装备界面";
    public const string PurchaseItemSoundName = "购买商品";
    public const string HeartBeatSoundName = "心跳";
    public const string NextMapSoundName = "进入下一层";
    public const string CardPanelSoundName = "打开卡牌界面";
    public const string SkillPanelSoundName = "打开技能面板";
    /// <summary>
    /// One sound serves both storing force and the end-of-round button, so replacing it changes
    /// both.
    /// </summary>
    public const string NextRoundAndStoringForceSoundName = "蓄势_结束回合按钮";
    public const string TriggerEventSoundName = "遇到事件";
    public const string BattleSwitchSoundName = "战斗转场";
    public const string SpoilPanelShowSoundName = "卡牌_战利品界面";
    public const string DrawCardSoundName = "发牌";
    public const string EnterShopSoundName = "进入商店";
    public const string EnterGamblingSoundName = "进入赌博界面";
    public const string BatSwarm = "蝙蝠群飞远";
    public const string SwitchTurnBoard = "切换木板";
    public const string ChessLand = "棋子落子";
    public const string StartJump = "起跳";
    /// <summary>
    /// The opening and closing names differ only in the last two characters, which makes them easy
    /// to mix up.
    /// </summary>
    public const string UsualEquipWindowOpenSound = "通用装备窗口";
    public const string UsualEquipWindowCloseSound = "通用装备窗口关闭";
    public const string SkillDetailSound = "技能详情";
    public const string UsualButtonSound = "通用按钮";
    public const string AbservationTower = "瞭望塔";
    public const string TargetChosenBorderShow = "目标选择框出现";
    public const string PlayerCardHeapWindowShow = "牌堆界面";
    public const string SkillCastHintLine = "技能指示线";
    public const string FaithRecover = "特效_信仰回复";
    public const string GamblingNothingSound = "赌博界面_空手而归";
    public const string DragSkillSound = "魔法拖动";
    public const string DragSkillPutSound = "技能拖动放置";
    public const string DragSkillPutInSlotSound = "技能拖动_摁槽";
    public const string LogoAnimSound = "Logo";
    public const string ChooseSkillOnBattle = "战斗选中技能";
    /// <summary>
    /// The shop owner's lines carry a folder-like prefix that is part of the key. Leaving has two
    /// of them, without and with a purchase, so the caller must know whether anything was bought.
    /// </summary>
    public const string EnterShopOwnerSoundName = "VoiceAct/商店大叔_进店";
    public const string PurchesItemOwnerSoundName = "VoiceAct/商店大叔_买东西";
    public const string ExitShopWithoutPurchOwnerSoundName = "VoiceAct/商店大叔_没买东西离开";
    public const string ExitShopWithItemPurchedOwnerSoundName = "VoiceAct/商店大叔_买东西离开";

    /// <summary>
    /// Names for music, which AudioManager loads through LoadBgmAsync rather than LoadSound; they
    /// belong with its music methods, not with PlaySound.
    /// </summary>
    public const string ShopBGMName = "卡牌_商店界面_背景音乐";
    public const string BossBatlleBGMName = "卡牌_战斗界面_BOSS战斗";
    public const string NormalBattleBGMName = "卡牌_战斗界面_普通战斗音乐";
    public const string ExploreBGMName_Level1 = "探索界面_第一关";
    public const string ExploreBGMName_Level2 = "探索界面_第二关";
    public const string ExploreBGMName_Level3 = "探索界面_第三关";
    public const string GamblingBGMName = "赌博界面_卖命";
    public const string MenuUIBGMName = "标题界面";
    public const string GameFailBGMName = "失败ME";
    public const string GamePassBGMName = "通关ME";

    /// <summary>
    /// Variants of one click sound, for a caller to pick from. An array cannot be a constant, and
    /// readonly guards only the reference, so the elements must not be written to.
    /// </summary>
    public static readonly string[] ClickRoomBlockSoundNames = ["点开石块1", "点开石块2", "点开石块3"];
}
