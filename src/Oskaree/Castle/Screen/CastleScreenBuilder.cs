/*
 * Builds the castle screen's node tree in code and hands its parts to a new CastleSceneUIManager,
 * which fills and moves them from then on. Build first makes the pieces that supply several of the
 * manager's properties, then the rest inside the manager's initializer. The helpers add a piece
 * under the parent they are given and return what the manager needs of it. Counter and countdown
 * texts start empty, and the offers, tips, gift and mask start switched off.
 */
using Oskaree.Castle.Chooser;
using Oskaree.Story.Conversations;
using Oskaree.UI.Kit;
using Oskaree.UI;
using Oskaree.UI.Localization;

namespace Oskaree.Castle.Screen;

/// <summary>The layout of the castle screen.</summary>
public static class CastleScreenBuilder
{
    public const string Art = "Textures/CastleScreen/";

    private const float TopRow = 312;
    private const float TipSeconds = 2.2f;

    /// <summary>Long enough to read a sentence.</summary>
    private const float NoticeSeconds = 4;

    /// <summary>
    /// Shared by the tips that bring no clip of their own. At 2.2 seconds it is opaque from 0.2 to
    /// 1.8 and gone at the end; a length under 0.6 would put the fade's keys out of order.
    /// </summary>
    private static readonly AnimationClip TipFloating = Floating(TipSeconds);

    public static Node Build()
    {
        var root = new Node("CastleSceneUI");
        // The pill's value is the time to the next life. The number of lives sits on the heart,
        // where UpdateTimeText swaps it with the unlimited picture.
        var life = AddCounter(root, "Life", Icons.Heart, -506, withPlus: true);
        var coins = AddCounter(root, "Coins", Icons.Coin, -266, withPlus: true);
        var scrolls = AddCounter(root, "Scrolls", Icons.Scroll, -42, withPlus: false);
        var task = AddTaskButton(root);
        var (enter, level) = AddEnterButton(root);
        // The grid places the sale and combo buttons, so they are added at 0, 0. The manager
        // slides this column as one slot, while the bank has its own on the right.
        var offers = root.AddChild("Offers", -566, 250).Add(new GridLayout { Cell = new(120, 134), Pivot = new(0.5f, 1) }).Node;
        var (sale, saleTime) = AddOffer(offers, "Sale", 0, 0);
        var (combo, comboTime) = AddOffer(offers, "Combo", 0, 0);
        var (bank, bankTime) = AddOffer(root, "Bank", 566, -120);

        // Initializers run in the order written and a later sibling lies in front, so the blocker
        // for Mask comes last to cover the siblings before it. The skip handler looks up Instance
        // when clicked, because the manager does not exist yet while its initializer runs.
        root.Add(new CastleSceneUIManager
        {
            lifeBtn = life.Button,
            lifeImage = life.Icon,
            lifeRecoveTimeText = life.Value,
            lifeText = life.Icon.Node.AddValue("", 0, 3, 44, 30, TextStyle.On(ButtonColor.Red)),
            unlimitLifeImage = life.Icon.Node.AddImage(Art + "Unlimited", 0, 3, 46),
            glodBtn = coins.Button,
            goldImage = coins.Icon,
            coinNumText = coins.Value,
            scrollBtn = scrolls.Button,
            scrollNumText = scrolls.Value,
            settingBtn = root.AddPictureButton("Settings", Art + "Settings", 584, TopRow - 6, 84),
            inboxBtn = root.AddPictureButton("Inbox", Art + "Inbox", -420, -300, 88),
            RewardedAdButton = AddAdvertButton(root),
            taskBtn = task,
            taskArrow = AddArrow(task.Node, 0, 124),
            enterGameBtn = enter,
            levelNumText = level,
            transArrow = AddArrow(enter.Node, -40, 98),
            LeftGrid = offers,
            SaleBtn = sale,
            SaleTimeText = saleTime,
            ComboBtn = combo,
            ComboTime = comboTime,
            BankBtn = bank,
            BankTime = bankTime,
            BankNum = bank.Node.AddValue("", 0, 6, 80, 22, TextStyle.Gold),
            BankTipText = AsTip(bank.Node.AddValue("", 0, 72, 110, 30, TextStyle.Gold)),
            comingTip = AddTip(root, "ComingTip", "UI_CastleComingSoon", new Vector2(420, -200), new Vector2(400, 56)),
            putOffTip = AddTip(
                root, "PutOffTip", "UI_CastleTaskPutOff", new Vector2(0, -170), new Vector2(560, 56), Floating(NoticeSeconds)),
            Letterbox = Letterbox.Build(root, () => CastleSceneUIManager.Instance.SkipBtnClick()),
            SelectItemUI = SelectItemUIManager.AddTo(root),
            stageRewardImage = AddFlyingGift(root),
            Mask = Hidden(root.AddBlocker().Node),
        });
        return root;
    }

    private static Node Hidden(Node node)
    {
        node.Active = false;
        return node;
    }

    /// <summary>
    /// Takes a tintable component because the clip fades as well as moves: the bank tip passes its
    /// text, AddTip a CanvasGroup that fades plate and label together.
    /// </summary>
    private static T AsTip<T>(T tinted, AnimationClip? floating = null) where T : Component, ITintable
    {
        Hidden(tinted.Node).Add(new Animator(floating ?? TipFloating));
        return tinted;
    }

    /// <summary>Rises a little as it shows, and fades at the end.</summary>
    private static AnimationClip Floating(float seconds) => new AnimationClip("tip", seconds)
        .MoveY("", (0, -16), (0.3f, 0), (seconds, 14))
        .Fade("", (0, 0), (0.2f, 1), (seconds - 0.4f, 1), (seconds, 0));

    private static (Button Button, Image Icon, LocalizationText Value) AddCounter(
        Node root, string name, string icon, float x, bool withPlus)
    {
        var width = withPlus ? 184 : 150;
        var button = root.AddPictureButton(name, KitArt.Pill, x, TopRow, width, 50);
        // Centred so that its 92 units fit beside the icon: with a plus it spans -40 to 52,
        // between the icon's edge at -50 and the plus at 54.
        var value = button.Node.AddValue("", withPlus ? 6 : 16, 1, 92, 27, TextStyle.Light);
        if (withPlus)
            button.Node.AddImage(KitArt.Round(ButtonColor.Green), width / 2 - 14, 0, 48).Node.AddIcon(Icons.Plus, 0, 2, 26);
        // Keeps the icon 30 units past the pill's left end at either width: for 184 its centre is
        // -86 and its edge -122, against the pill's -92.
        var picture = button.Node.AddIcon(icon, 6 - width / 2, 1, 72);
        picture.BlocksPointer = true;
        button.Node.Add(new ReadingSides { ForLeftReaders = true });
        return (button, picture, value);
    }

    private static Button AddTaskButton(Node root)
    {
        var button = root.AddPictureButton("Tasks", Art + "Task", -548, -258);
        button.Node.AddImage(Art + "Plate", 0, -70, 124, 40).Node.AddLabel("UI_CastleTasks", 0, 3, 100, 24, TextStyle.Light);
        return button;
    }

    private static (Button Button, LocalizationText Level) AddEnterButton(Node root)
    {
        var button = root.AddPictureButton("Play", KitArt.Button(ButtonColor.Green), 500, -290, 236, 104);
        button.Node.AddLabel("UI_CastleLevel", 42, 7, 116, 38, TextStyle.Light);
        // Overhangs the button's left end by 16 units and stops at -18, just short of the label,
        // which starts at -16.
        var medal = button.Node.AddImage(KitArt.Round(ButtonColor.Blue), -76, 4, 116).Node;
        // "Level" before its number, from whichever side the language reads.
        button.Node.Add<ReadingSides>();
        return (button, medal.AddValue("", 0, 4, 72, 42, TextStyle.Gold));
    }

    private static (Button Button, LocalizationText Time) AddOffer(Node parent, string name, float x, float y)
    {
        // The name also picks the picture under Art, so a renamed offer needs a texture to match.
        var button = parent.AddPictureButton(name, Art + name, x, y, 104);
        var plate = Hidden(button.Node).AddImage(Art + "Plate", 0, -56, 112, 34);
        return (button, plate.Node.AddValue("", 0, 2, 92, 19, TextStyle.Light));
    }

    private static Button AddAdvertButton(Node root)
    {
        var button = root.AddPictureButton("Advert", Art + "Advert", 566, 186, 92);
        var plate = button.Node.AddImage(Art + "Plate", 0, -62, 136, 58);
        plate.Node.AddLabel("UI_CastleAdvert", 0, 2, 118, 16, TextStyle.Light, lines: 2);
        return button;
    }

    /// <summary>
    /// Starts switched on; ShowArrow picks which arrow stays, from the manager's first frame on.
    /// </summary>
    private static Node AddArrow(Node button, float x, float y) => button.AddImage(Art + "Arrow", x, y, 64).Node.Bob(20, 1);

    /// <summary>A few words on a plate that float up for a moment, each time the node is switched on.</summary>
    private static Node AddTip(Node root, string name, string key, Vector2 place, Vector2 size, AnimationClip? floating = null)
    {
        var tip = AsTip(root.AddChild(name, place.X, place.Y).Add<CanvasGroup>(), floating).Node;
        tip.AddImage(Art + "Plate", 0, 0, size.X, size.Y).Node.AddLabel(key, 0, 2, size.X - 40, 26, TextStyle.Light);
        return tip;
    }

    private static Image AddFlyingGift(Node root)
    {
        // Its place here does not matter, since StageRewardFly moves it to the reward button
        // before the flight.
        var gift = root.AddIcon(Icons.Gift, 0, 0, 76);

        // It flies in front of the dialog that it lands in.
        Hidden(gift.Node).Add(new Canvas { SortingOrder = UIConfig.DialogSortingOrder + 1 });
        return gift;
    }
}
