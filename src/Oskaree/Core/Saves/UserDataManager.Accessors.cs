using Oskaree.Core.Audio;
using Oskaree.Core.Config;

namespace Oskaree.Core.Saves;

// None of these saves unless it says so.
public sealed partial class UserDataManager
{
    /// <summary>What the piggy bank must hold to be offered one last time when its period ends.</summary>
    private const int BankLastCallCoins = 7000;

    /// <summary>The piggy-bank offer has ended with a well-filled bank, which the castle then shows if it is idle.</summary>
    public event Action? FilledBankOfferEnded;

    /// <summary>A booster has just been unlocked, and its gift is due.</summary>
    public event Action<DropType>? BoosterUnlocked;

    public int GetLevel() => userData.level;

    /// <summary>The level to play: the saved one, unless the developer switches name another.</summary>
    public int GetProgress() => TestConfig.Current.active ? TestConfig.Current.startLevel : userData.level;

    /// <summary>Advances the level and saves.</summary>
    public void IncreaseLevel()
    {
        if (TestConfig.Current is not { active: true, levelPlus: false })
            userData.level++;
        Save();
    }

    public int GetCoin() => userData.coin;

    public int GetScrollNum() => userData.scrollNum;

    public int GetStage() => userData.stage;

    /// <summary>Advances the chapter and saves.</summary>
    public void IncressStage()
    {
        userData.stage++;
        Save();
    }

    public string GetFinishTaskString() => userData.finishTaskString;

    /// <summary>Replaces the finished tasks and saves.</summary>
    public void SetFinishTaskString(string tasks)
    {
        userData.finishTaskString = tasks;
        Save();
    }

    public string GetCurrDoTaskString() => userData.currDoTaskString;

    /// <summary>Replaces the tasks under way and saves.</summary>
    public void SetCurrDoTaskString(string tasks)
    {
        userData.currDoTaskString = tasks;
        Save();
    }

    public int GetBankNum() => userData.BankNum;

    public void SetBankNum(int coins) => userData.BankNum = Math.Clamp(coins, 0, GeneralConfig.BankCapacity);

    public bool GetIsBanking() => userData.isBanking;

    /// <summary>Starts or ends the piggy-bank offer. A well-filled bank is shown as it ends, if the castle is idle.</summary>
    public void SetIsBanking(bool isBanking)
    {
        if (isBanking && !userData.isBanking)
            userData.isShowBankLastTime = false;
        if (!isBanking && userData.isBanking && userData.BankNum >= BankLastCallCoins)
            FilledBankOfferEnded?.Invoke();
        userData.isBanking = isBanking;
    }

    public bool GetIsComboing() => userData.isComboing;

    public void SetIsComboing(bool isComboing) => userData.isComboing = isComboing;

    public void SetSoundEnabled(bool enabled)
    {
        userData.soundEnabled = enabled;
        PerGame<AudioManager>.Live?.SetAudioEffectMute(!enabled);
    }

    public void SetMusicEnabled(bool enabled)
    {
        userData.musicEnabled = enabled;
        PerGame<AudioManager>.Live?.SetAudioMusicMute(!enabled);
    }

    /// <summary>Records the design chosen for an item.</summary>
    public void AddUnlockItemInfo(int roomId, int itemID, int selectIndex)
    {
        var entries = userData.unlockItemInfo.FindAll(entry => entry?.roomID == roomId && entry.itemID == itemID);
        foreach (var entry in entries)
            entry.selectIndex = selectIndex;
        if (entries.Count == 0)
            userData.unlockItemInfo.Add(new ItemUnlockInfo { roomID = roomId, itemID = itemID, selectIndex = selectIndex });
    }

    /// <summary>The design chosen for an item, or -1 while it is not built.</summary>
    public int GetItemUnlockInfo(int roomId, int itemID)
    {
        foreach (var entry in userData.unlockItemInfo)
        {
            if (entry?.roomID == roomId && entry.itemID == itemID)
                return entry.selectIndex;
        }

        return -1;
    }

    public void AddUnlockRoomInfo(int roomId)
    {
        if (!userData.UnlockRoomIDList.Contains(roomId))
            userData.UnlockRoomIDList.Add(roomId);
    }

    /// <summary>Sets or clears a booster's unlock mark. A first unlock opens the gift dialog and answers true.</summary>
    public bool UnlockDrop(DropType type, bool unlock)
    {
        var wasUnlocked = type switch
        {
            DropType.AreaBomb => Exchange(ref userData.UnlockAreaBomb),
            DropType.ColorBomb => Exchange(ref userData.UnlockColorBomb),
            DropType.DoubleBee => Exchange(ref userData.UnlockDoubleBee),
            DropType.Spoon => Exchange(ref userData.UnlockSpoon),
            DropType.Hammer => Exchange(ref userData.UnlockHammar),
            DropType.Glove => Exchange(ref userData.UnlockGlove),
            _ => false,
        };
        if (!unlock || wasUnlocked)
            return false;

        BoosterUnlocked?.Invoke(type);
        return true;

        bool Exchange(ref bool mark)
        {
            var old = mark;
            mark = unlock;
            return old;
        }
    }

    public int GetVersionInt() => AppInfo.VersionNumber;
}
