/*
 * Supplies the fixed names that fill the opponents' side of a race. Horse turns a number into a
 * name by walking the two word lists at different steps, so the same number gives the same horse
 * on each call, and OpponentPools relies on this when it names a record and its text separately.
 * Owners is a plain list that RaceDataContent numbers by position.
 */
using Morva.Catalog;

namespace Morva.Content.Race;

/// <summary>Names of opponents and their owners. As on real racecards, a horse's name starts with its stable's word.</summary>
internal static class OpponentNames
{
    /// <summary>
    /// The position picks the stable, so reordering or inserting an entry renames existing
    /// opponents. The 23 entries here and the 29 in Words give the 667 pairs.
    /// </summary>
    private static readonly LocalText[] Stables =
    [
        new("Aoba", "アオバ"), new("Maple", "メイプル"), new("Kohaku", "コハク"), new("Polar", "ポーラー"),
        new("Tsubame", "ツバメ"), new("Velvet", "ベルベット"), new("Hinata", "ヒナタ"), new("Granite", "グラニット"),
        new("Nagisa", "ナギサ"), new("Lunar", "ルナー"), new("Kaede", "カエデ"), new("Saffron", "サフラン"),
        new("Shigure", "シグレ"), new("Cobalt", "コバルト"), new("Kurumi", "クルミ"), new("Willow", "ウィロー"),
        new("Hotaru", "ホタル"), new("Ember", "エンバー"), new("Wakaba", "ワカバ"), new("Juniper", "ジュニパー"),
        new("Kagero", "カゲロウ"), new("Marble", "マーブル"), new("Suzuran", "スズラン"),
    ];

    private static readonly LocalText[] Words =
    [
        new("Arrow", "アロー"), new("Waltz", "ワルツ"), new("Rocket", "ロケット"), new("Breeze", "ブリーズ"),
        new("Crown", "クラウン"), new("Sonnet", "ソネット"), new("Falcon", "ファルコン"), new("Lantern", "ランタン"),
        new("Voyage", "ボヤージュ"), new("Spark", "スパーク"), new("Banner", "バナー"), new("Mirage", "ミラージュ"),
        new("Tempo", "テンポ"), new("Riddle", "リドル"), new("Compass", "コンパス"), new("Fable", "フェイブル"),
        new("Zenith", "ゼニス"), new("Ripple", "リップル"), new("Beacon", "ビーコン"), new("Rondo", "ロンド"),
        new("Gambit", "ギャンビット"), new("Halo", "ハロー"), new("Summit", "サミット"), new("Parade", "パレード"),
        new("Echo", "エコー"), new("Sabre", "セイバー"), new("Meteor", "メテオ"), new("Promise", "プロミス"),
        new("Chime", "チャイム"),
    ];

    /// <summary>
    /// RaceDataContent numbers these from 1 in this order, so a new name belongs at the end if the
    /// existing numbers are to hold.
    /// </summary>
    public static IReadOnlyList<string> Owners { get; } =
    [
        "A. Mizuno", "Green Acre", "K. Hoshino", "Oak Hill Stud", "R. Tachibana", "Team Kamome", "M. Sakaki", "Blue Paddock",
        "Y. Kirishima", "North Wind", "T. Amamiya", "Sunny Fields", "H. Kusunoki", "Lakeside Club", "S. Minase", "Foxglove Farm",
        "N. Asahina", "Three Pines", "E. Whitlock", "Hayate Racing", "C. Marchetti", "Old Mill Stud", "J. Okafor", "Minori Farm",
        "L. Bergstrom", "Silver Bit", "D. Yukimura", "Harvest Moon", "P. Delacroix", "Tsukikage",
    ];

    /// <summary>The lists' lengths share no factor, so no name comes twice in the first 667.</summary>
    public static LocalText Horse(int index)
    {
        // The step of 7 stops neighbours from taking neighbouring words: 0 gives Aoba Arrow, 1
        // gives Maple Lantern, and 23, back at the first stable, gives Aoba Zenith. The index must
        // not be negative, as the remainder would be too.
        var (stable, word) = (Stables[index % Stables.Length], Words[index * 7 % Words.Length]);
        return new LocalText($"{stable.En} {word.En}", stable.Ja + word.Ja);
    }
}
