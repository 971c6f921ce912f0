namespace Oskaree.Driver;

/// <summary>What a reader of Japanese would see wrong in where a label's lines break.</summary>
public static class JapaneseLines
{
    /// <summary>
    /// Words of the game's Japanese that a line never splits, each as the texts write it: verbs with their endings, nouns
    /// with their prefixes, and compounds. Written out by reading the texts, not asked of any dictionary.
    /// </summary>
    public static readonly string[] WholeWords =
    [
        // Endings that stay on their verb.
        "つながりません", "ありません", "あります", "いません", "なりました", "しました", "できません", "ください",
        "書き込めない", "読み取れなかった", "受け取ろう", "送り合えます", "たまります", "よみがえった", "見つけて", "預かって",
        "選ぼう", "遊ぼう", "行こう", "直そう", "消そう", "閉じていても", "壊れていて", "されていません", "されています",
        "落ち着いて", "簡単でしょ", "おいてくれた", "恥ずかしく", "いただいて", "ございません", "うれしくない", "あったかく",
        "しといた", "よさそう", "考えたんだって",

        // Prefixes that stay on their noun.
        "お試し", "お姉ちゃん", "お嬢さま", "お屋敷", "おみごと", "ごほうび", "お問い合わせ", "新バージョン", "新ブースター",
        "全回復", "未接続", "超難しい", "大爆発",

        // Compounds.
        "図書室", "貯金箱", "受信箱", "宝物庫", "効果音", "最新版", "進行状況", "満タン", "手数切れ", "伝書バト", "練習用",
        "模擬購入", "読み込み中", "更新中", "起動中", "隣同士", "特殊ピース", "料理人", "郵便屋", "子守歌", "肖像画",
        "花嫁衣装", "出生証明書", "水道代", "容疑者", "世界一周", "かすり傷", "私たち", "すごく",
    ];

    /// <summary>The marks and kana that Japanese never sets at the start of a line.</summary>
    private const string NoLineStart = "。、，！？：；」』）》…ぁぃぅぇぉっゃゅょァィゥェォッャュョーを";

    /// <summary>What a text may hold to say where it breaks, and the layout draws as nothing.</summary>
    private const string BreakMarks = "\u2060\u200B\r";

    /// <summary>Each word of <see cref="WholeWords"/> that a line of the label splits, and each line that starts wrongly.</summary>
    public static IEnumerable<string> FaultsIn(LabelBase label)
    {
        string text = string.Concat(label.Text.Where(unit => !BreakMarks.Contains(unit)));
        if (BreaksOf(label, text) is not { } breaks)
        {
            yield return $"\"{text}\" is not laid out in its own order";
            yield break;
        }

        foreach (int at in breaks.Where(at => NoLineStart.Contains(text[at])))
            yield return $"a line of \"{text}\" starts with {text[at]}";

        foreach (string word in WholeWords)
        {
            for (int start = text.IndexOf(word, StringComparison.Ordinal); start >= 0;
                 start = text.IndexOf(word, start + 1, StringComparison.Ordinal))
            {
                int end = start + word.Length;
                if (breaks.Any(at => at > start && at < end))
                    yield return $"\"{text}\" splits {word}";
            }
        }
    }

    /// <summary>Where the lines of the label break inside a run of text, as places in the text; null when its lines are not
    /// the text's own units in order.</summary>
    private static List<int>? BreaksOf(LabelBase label, string text)
    {
        var breaks = new List<int>();
        int at = 0;
        foreach (TextLine line in label.Layout.Lines)
        {
            while (at < text.Length && text[at] is ' ' or '\n')
                at++;
            // A name in another script stands in its own order.
            if (at + line.Text.Length > text.Length
                || !text.Substring(at, line.Text.Length).Order().SequenceEqual(line.Text.Order()))
                return null;

            if (at > 0 && text[at - 1] is not (' ' or '\n'))
                breaks.Add(at);
            at += line.Text.Length;
        }

        return breaks;
    }
}
