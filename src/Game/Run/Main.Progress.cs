using System.Globalization;
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Services;
using ArenaBrawl.Game.Shop;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Run;

/// <summary>The player's progress: each setter stores, saves at once, redraws its labels and applies its side effects.</summary>
public sealed partial class Main
{
    /// <summary>Damage and hp bonus of each mask, by the value of <see cref="wear"/>.</summary>
    internal static readonly (float Damage, float Hp)[] MaskBonus =
    {
        (0, 0), (1, 15), (2, 0), (1, 5), (0, 20), (0, 5), (2, 5), (0, 15), (0, 30), (1, 0),
    };

    /// <summary>The experience bar's full size; its fill is this wide times the share of the rank gained.</summary>
    public const float ExperienceBarWidth = 154f;
    public const float ExperienceBarHeight = 11f;

    private IPrefsStore Prefs => Scene.Prefs;

    /// <summary>
    /// Total experience at which rank <paramref name="rank"/> rises to the next; past the last rank an
    /// int can reach (3782) it is <see cref="int.MaxValue"/>.
    /// </summary>
    public static int experience_require(int rank) => Saturated(Requirement(rank));

    // The threshold in 64 bits: from rank 3782 on it no longer fits an int, and the rank loop must still end.
    private static long Requirement(int rank) => (150L * rank + 150) * (rank + 4L) - 500;

    /// <summary>a + b, held at the ends of the int range instead of wrapping round.</summary>
    public static int AddSaturated(int a, int b) => Saturated((long)a + b);

    /// <summary>A 64-bit result held within the int range.</summary>
    public static int Saturated(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    /// <summary>
    /// An upgrade count as play uses it: a saved count outside 0..<see cref="up_limit"/> (edited by hand) is
    /// kept in the save but gives no less than none and no more than every level.
    /// </summary>
    public static int UpgradeLevel(int up_count) => Math.Clamp(up_count, 0, up_limit);

    /// <summary>Price of the next upgrade level when <paramref name="up_count"/> levels are owned.</summary>
    public static int upgrade_require(int up_count) => up_count / 4 * 1000 + 2800;

    public float AdTime
    {
        get => _AdTime;
        set
        {
            _AdTime = Math.Max(value, 0f);
            Prefs.SetFloat(SavedLimits.AdTime.Key, _AdTime);
            if (!adTimer.Owner.ActiveSelf && _AdTime > 0) adTimer.Owner.SetActive(true);
            else if (adTimer.Owner.ActiveSelf && _AdTime <= 0) adTimer.Owner.SetActive(false);
            int minutes = (int)MathF.Floor(_AdTime / 60f);
            int seconds = (int)MathF.Floor(_AdTime) % 60;
            adTimer.Text = "(cooldown) " + minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
        }
    }

    public int money
    {
        get => _money;
        set
        {
            if (IsShown(Panel.LobbyBar))
            {
                int difference = value - _money;
                if (difference > 0) change_value[0].Text = "+" + difference + "$";
                else if (difference < 0) change_value[0].Text = "-" + (_money - value) + "$";
                if (!Tempor_Wait) PlaySound(MainSound.MoneyChange);
                change_value[0].GetComponent<Animator>()?.Play(ChangeValueStateHash);
            }
            _money = value;
            Text_obj[TextSlot.Money].Text = value + "$";
            Prefs.SetInt(SavedLimits.Money.Key, value);
        }
    }

    public int heart
    {
        get => _heart;
        set
        {
            _heart = value;
            Text_obj[TextSlot.Hearts].Text = "x" + value;
            Text_obj[TextSlot.HeartsSecond].Text = "x" + value;
            Prefs.SetInt(SavedLimits.Heart.Key, value);
        }
    }

    public int damage_Up_Count
    {
        get => _damage_Up_Count;
        set
        {
            _damage_Up_Count = value;
            ShowUpgrade(Text_obj[TextSlot.DamageLevel], Text_obj[TextSlot.DamagePrice], value);
            Player_Manager.In(Scene).RecomputeDamage();
            Prefs.SetInt(SavedLimits.DamageUpCount.Key, value);
        }
    }

    public int hp_Up_Count
    {
        get => _hp_Up_Count;
        set
        {
            _hp_Up_Count = value;
            ShowUpgrade(Text_obj[TextSlot.HpLevel], Text_obj[TextSlot.HpPrice], value);
            Player_Manager.In(Scene).RecomputeMaxHp();
            Prefs.SetInt(SavedLimits.HpUpCount.Key, value);
        }
    }

    /// <summary>An upgrade's level out of the limit, and the price of its next level or "Completed".</summary>
    private static void ShowUpgrade(Label level, Label price, int value)
    {
        level.Text = value + "/" + up_limit;
        price.Text = value <= 20 ? upgrade_require(value).ToString(CultureInfo.InvariantCulture) : "Completed";
    }

    // Written into the label's buffer: a kill, even one that sets a record, makes no string.
    private static void ShowNumber(Label label, string words, int value)
    {
        var line = new TextLine(stackalloc char[48]);
        line.Add(words);
        line.Add(value);
        label.Write(line.Text);
    }

    public int best_score
    {
        get => _best_score;
        set
        {
            _best_score = value;
            ShowNumber(Text_obj[TextSlot.Best], "Best : ", value);
            ShowNumber(Text_obj[TextSlot.NormalRecord], "Normal Mode : ", value);
            Prefs.SetInt(SavedLimits.BestScore.Key, value);
        }
    }

    public int hard_best_score
    {
        get => _hard_best_score;
        set
        {
            _hard_best_score = value;
            ShowNumber(Text_obj[TextSlot.Best], "Best : ", value);
            ShowNumber(Text_obj[TextSlot.HardRecord], "Hard Mode : ", value);
            Prefs.SetInt(SavedLimits.HardBestScore.Key, value);
        }
    }

    public int score
    {
        get => _score;
        set
        {
            _score = value;
            ShowNumber(Text_obj[TextSlot.Score], "Score : ", value);
            if (Hard_Mode)
            {
                if (hard_best_score < value) hard_best_score = value;
            }
            else if (!Mirror_Mode && best_score < value)
            {
                best_score = value;
            }
        }
    }

    public int stage
    {
        get => _stage;
        set
        {
            _stage = value;
            Text_obj[TextSlot.Stage].Text = "Stage " + value;
            Text_obj[TextSlot.MirrorRecord].Text = "Mirror Mode : " + value;
            Prefs.SetInt(SavedLimits.Stage.Key, value);
        }
    }

    public int rank
    {
        get => _rank;
        set
        {
            _rank = value;
            Text_obj[TextSlot.Rank].Text = "Rank : " + value;
        }
    }

    public int experience
    {
        get => _experience;
        set
        {
            _experience = value;
            Prefs.SetInt(SavedLimits.Experience.Key, value);
            while (_experience >= Requirement(rank))
            {
                rank = rank + 1;
                if (rank == 15) GPGSHelper.In(Scene)?.unlock_achieve(GPGSHelper.Achievement_Rank_15, 100.0);
            }
            float ratio;
            long requirement;
            if (rank <= 0)
            {
                ratio = _experience * 0.01f;
                requirement = 100;
            }
            else
            {
                long lower = Requirement(rank - 1);
                long upper = Requirement(rank);
                ratio = MathF.Floor((float)(_experience - lower) / (upper - lower) * 1000f) * 0.001f;
                requirement = upper;
            }
            // A saved experience below 0 (edited by hand) shows an empty bar, not one drawn backwards.
            var bar = Rank_Bar[0].GetComponent<UiRect>();
            if (bar != null) bar.Size = new Vector2(Math.Clamp(ratio, 0f, 1f) * ExperienceBarWidth, ExperienceBarHeight);
            Text_obj[TextSlot.Experience].Text = "Exp : " + _experience + " / " + requirement + " (" + ratio.ToString("P1", CultureInfo.InvariantCulture) + ")";
        }
    }

    public int wear
    {
        get => _wear;
        set
        {
            _wear = value;
            Prefs.SetInt(SavedLimits.Wear.Key, value);
            Now_Wear_Show.SetActive(true);
            var pictures = Layer_Panel[Panel.PurchaseDialog].GetComponent<Buy_Item_Check>()!.mask_image;
            if (value >= 0 && value < pictures.Length)
            {
                MaskPicture.Give(Now_Wear_Show, pictures[value]);
                MaskPicture.Give(Player_Manager.In(Scene).Mask_Pos, pictures[value]);
            }
            if (value >= 0 && value <= 9)
            {
                var hero = Player_Manager.In(Scene);
                hero.bonus_dam_1 = MaskBonus[value].Damage;
                hero.bonus_hp_1 = MaskBonus[value].Hp;
            }
            int owned = 0;
            for (int i = 1; i <= 9; i++)
                if (SavedLimits.Mask(i).ReadInt(Prefs) == 1) owned++;
            if (owned == 8) GPGSHelper.In(Scene)?.unlock_achieve(GPGSHelper.Achievement_Mask_Collect, 100.0);
        }
    }

    public int mask1 { get => _mask1; set => SetMask(1, ref _mask1, value); }
    public int mask2 { get => _mask2; set => SetMask(2, ref _mask2, value); }
    public int mask3 { get => _mask3; set => SetMask(3, ref _mask3, value); }
    public int mask4 { get => _mask4; set => SetMask(4, ref _mask4, value); }
    public int mask5 { get => _mask5; set => SetMask(5, ref _mask5, value); }
    public int mask6 { get => _mask6; set => SetMask(6, ref _mask6, value); }
    public int mask7 { get => _mask7; set => SetMask(7, ref _mask7, value); }
    public int mask8 { get => _mask8; set => SetMask(8, ref _mask8, value); }
    public int mask9 { get => _mask9; set => SetMask(9, ref _mask9, value); }

    private void SetMask(int index, ref int field, int value)
    {
        field = value;
        Prefs.SetInt(SavedLimits.Mask(index).Key, value);
        var list = Shop_Panel[0].GetComponent<MaskList>()!;
        list.mask_buttons[index - 1].GetComponent<Mask_Click>()!.locked.SetActive(value != 1);
    }

    public int healingherb
    {
        get => _healingherb;
        set => SetHeldItem(ref _healingherb, SavedLimits.HealingHerb, TextSlot.HealingHerbs, TextSlot.HealingHerbsSecond, value);
    }

    public int coinboost
    {
        get => _coinboost;
        set => SetHeldItem(ref _coinboost, SavedLimits.CoinBoost, TextSlot.CoinBoosts, TextSlot.CoinBoostsSecond, value);
    }

    public int scoreboost
    {
        get => _scoreboost;
        set => SetHeldItem(ref _scoreboost, SavedLimits.ScoreBoost, TextSlot.ScoreBoosts, TextSlot.ScoreBoostsSecond, value);
    }

    // An item held is saved under its row and shown on the shop's page and on the item choice.
    private void SetHeldItem(ref int field, SavedLimit limit, int shopLabel, int choiceLabel, int value)
    {
        field = value;
        Prefs.SetInt(limit.Key, value);
        Text_obj[shopLabel].Text = "holding : " + value;
        Text_obj[choiceLabel].Text = "holding : " + value;
    }
}
