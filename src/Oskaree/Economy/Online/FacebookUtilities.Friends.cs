using Oskaree.Core.Bus;

namespace Oskaree.Economy.Online;

/// <summary>One place in the friends' ranking.</summary>
public readonly record struct RankedFriend(string Id, IReadOnlyDictionary<string, string> Data);

public sealed partial class FacebookUtilities
{
    // The keys of a friend's data
    public const string NameKey = "name";
    public const string PictureKey = "picture";
    public const string LevelKey = "level";

    /// <summary>A server's answer when it holds nothing for the player.</summary>
    private const string NoData = "NoData";

    private Routine? levelsRequest;
    private bool isSuccess;

    /// <summary>By friend id.</summary>
    public Dictionary<string, Dictionary<string, string>> friendsData { get; } = [];

    /// <summary>The player's own entry; absent until a sign-in provides it.</summary>
    public Dictionary<string, string>? myData { get; set; }

    public string selfID { get; set; } = "";

    /// <summary>The message id of each friend who asks for a life, by friend id.</summary>
    public Dictionary<string, string> sendLifeMessages { get; } = [];

    /// <summary>The message id of each friend who has given a life, by friend id.</summary>
    public Dictionary<string, string> AskLifeMessages { get; } = [];

    public void GetFriendsLevel() => Trace("GetFriendsLevel  self ID is " + (Player.facebookId.Length > 0 ? Withheld : ""));

    /// <summary>Asks a server for the friends' levels, and announces the ranking or its absence on the bus.</summary>
    public void RequestFriendsLevel(string url)
    {
        Restart(ref levelsRequest, Request());

        IEnumerable<Wait> Request()
        {
            var request = WebRequest.Get(url);
            yield return request.Done;
            isSuccess = true;
            if (!request.Succeeded || request.Text is "" or NoData)
            {
                AnnounceNoRanking();
                yield break;
            }

            ProcessFriendsLevel(request.Text);
            SortFriendData();
        }
    }

    /// <summary>Gives up on a request for levels that has had no answer.</summary>
    public void GetFriendsLevelCallFail()
    {
        if (isSuccess || levelsRequest is not { IsRunning: true })
            return;

        levelsRequest.Stop();
        AnnounceNoRanking();
    }

    /// <summary>Takes the levels from a text such as "11,40-12,25", up to its first malformed entry.</summary>
    public void ProcessFriendsLevel(string data)
    {
        foreach (var entry in data.Split('-'))
        {
            if (entry.Split(',') is not [var id, var level, ..])
            {
                AnnounceNoRanking();
                Trace("Retrieve data failed. An entry has no level.");
                return;
            }

            if ((friendsData.GetValueOrDefault(id) ?? (id == selfID ? myData : null)) is { } known)
                known[LevelKey] = level;
            else
                Trace("A level arrived for somebody who is not a friend.");
        }
    }

    /// <summary>Announces the player and the friends whose level is known, highest first.</summary>
    public void SortFriendData()
    {
        List<RankedFriend> ranking =
        [
            new(selfID, myData ?? []),
            .. friendsData.Where(friend => friend.Value.ContainsKey(LevelKey))
                .Select(friend => new RankedFriend(friend.Key, friend.Value)),
        ];
        if (ranking.Count > 1 && ranking.Exists(friend => LevelOf(friend) is null))
            Trace("Friend data is not correct. A level is missing or not a number.");
        else
            MessageDispatcher.Instance.SendMessage(BusMessage.FriendRankingReady, ranking.OrderByDescending(LevelOf).ToList());
    }

    public void ClearAllFacebookData()
    {
        myData = null;
        selfID = "";
        friendsData.Clear();
        sendLifeMessages.Clear();
        AskLifeMessages.Clear();
        MessageDispatcher.Instance.SendMessage(BusMessage.SocialStatusChanged, "Logout");
    }

    private static int? LevelOf(RankedFriend friend) =>
        Invariant.TryParse(GetDataValueForKey(friend.Data, LevelKey), out int level) ? level : null;

    private static void AnnounceNoRanking() => MessageDispatcher.Instance.SendMessage(BusMessage.NoFriendRanking);
}
