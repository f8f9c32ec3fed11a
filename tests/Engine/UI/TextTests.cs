/*
 * Checks markup, line breaking, text size and fonts, from the bare layout up to drawn pixels. Some
 * tests show a Label and measure its bounds, where a line is 130 units high at the usual size.
 * Others use a TextLayout directly: Shape turns the text into atoms, Break divides them into lines
 * for a width, and Break can be called again for other widths without shaping anew. Lines hold a
 * start and an exclusive end counted in atoms, and SplitsWord tells that a word had to be cut.
 */
using System.Numerics;
using SkiaSharp;

namespace Orvane.Engine.Tests;

public class TextTests : UiTest
{
    /// <summary>
    /// A tag vanishes only when it is known and its value makes sense: "&lt;wave&gt;",
    /// "&lt;size=big&gt;" and an unfinished "&lt;b" stay as text, while a closing tag without its
    /// opening one goes.
    /// </summary>
    [Theory]
    [InlineData("<b>open <size=80%><color=#999999>to the end", "open to the end")]
    [InlineData("stray</b></size></color></bounce>", "stray")]
    [InlineData("a<br>b <sprite name=\"Gold\">c", "a\nb c")]
    [InlineData("<wave>1 < 2 <b>> 0", "<wave>1 < 2 > 0")]
    [InlineData("<size=big><color=red><size=0%><b", "<size=big><color=red><size=0%><b")]
    public void Known_tags_vanish_and_everything_else_is_text(string markup, string shown)
    {
        Assert.Equal(shown, Markup.Strip(markup));
        // Literal is the way back: whatever the markup, stripping its literal form must return it
        // unchanged.
        Assert.Equal(markup, Markup.Strip(Markup.Literal(markup)));
    }

    /// <summary>
    /// Heights count in full lines. An empty line takes the size set on it, so 1 + 0.2 + 0.8 makes
    /// 2, and a break at the end opens a second line. A full stop may not begin a line, so it draws
    /// "語" down with it and the text needs three.
    /// </summary>
    [Theory]
    [InlineData("one two", 1000, 1)]
    [InlineData("one two", 250, 2)]
    [InlineData("one\n", 1000, 2)]
    [InlineData("one\n<size=20%>\n<size=80%>two", 1000, 2)]
    [InlineData("<size=150%>one</size><br>two", 1000, 2.5)]
    [InlineData("日本語の文章", 300, 2)]
    [InlineData("日本語。文章", 300, 3)]
    [InlineData("MMMMMM", 300, 2)]
    public void A_text_is_as_tall_as_its_lines(string text, float width, float lines)
    {
        Assert.Equal(lines * 130, Show(Label(text).Width(width)).Rect.Size.Y, 0.1f);
    }

    /// <summary>
    /// The rule holds for each paragraph: the second case has two of them and gives four lines.
    /// Full-width characters are 100 units wide, so five of them make the widest line of 500.
    /// </summary>
    [Theory]
    [InlineData("最も買ったペット", 750, 500, 2)]
    [InlineData("最も買ったペット\n最も買ったペット", 750, 500, 4)]
    [InlineData("最も買ったペッ", 750, 700, 1)]
    [InlineData("最も買ったペット。", 750, 500, 2)]
    public void A_paragraph_never_ends_in_a_line_of_one_character(string text, float width, float widest, int lines)
    {
        // Seven characters fit the width: the eighth would stand alone, so the line before gives it "ペッ" too, which
        // keeps the small "ッ" off the start of a line.
        var label = Show(Label(text).Width(width));
        Assert.Equal(widest, label.Bounds.Width, 1f);
        Assert.Equal(lines, label.Bounds.Height / 130, 0.01f);
    }

    [Theory]
    [InlineData("名前には英字、数字、ドット、ハイフン、アンダースコア", 16, "名前には英字、数字、ドット、|ハイフン、アンダースコア")]
    [InlineData("ランダムな味方1体に攻撃力+2を与える。", 12, "ランダムな味方1体に|攻撃力+2を与える。")]
    [InlineData("プライベートマッチに参加", 6, "プライベート|マッチに参加")]
    [InlineData("どこかをクリックすると進みます", 7, "どこかを|クリックすると|進みます")]
    [InlineData("右端のペットが最初に戦います。ドラッグして並び順を変えましょう。", 15, "右端のペットが最初に戦います。|ドラッグして並び順を|変えましょう。")]
    [InlineData("ゲストアカウントのアップグレードに失敗しました。", 8, "ゲスト|アカウントの|アップグレードに|失敗しました。")]
    // Where no phrase fits, a line ends between words, never inside one: "ゲストアカ|ウント" was such a cut.
    [InlineData("ゲストアカウントのアップグレードに失敗しました。", 5, "ゲスト|アカウント|のアップ|グレードに|失敗しま|した。")]
    // Kana written onto a kanji or a katakana word begin a line only where nothing else fits: "残|しましょう" cut a
    // verb, and "パーク|は" and "ペット|は" began a line with a particle.
    [InlineData("勝ち取ったものを残しましょう", 10, "勝ち取ったものを|残しましょう")]
    [InlineData("勝ち取ったものを残しましょう", 6, "勝ち取った|ものを残しま|しょう")]
    [InlineData("ペットが持てるフードのパークは1つだけです。", 12, "ペットが持てるフードの|パークは1つだけです。")]
    [InlineData("同じ種類のペットの上にドロップすると重なります。重なったペットは経験値、攻撃力、体力を得ます。", 14, "同じ種類のペットの上に|ドロップすると重なります。|重なったペットは経験値、|攻撃力、体力を得ます。")]
    public void Japanese_ends_its_lines_between_phrases_where_one_fits(string text, float width, string lines)
    {
        var layout = new TextLayout();
        layout.Shape(text, rich: false, FontRole.Body, "ja");
        // The layout measures in font sizes, so the width counts full-width characters. The small
        // extra keeps rounding from pushing out a character that just fits.
        layout.Break(width + 0.01f);
        // Lines are rebuilt from atoms, whose characters are whole code points, and joined with
        // bars to match the expected string.
        Assert.Equal(lines, string.Join("|", layout.Lines.Select(line =>
            string.Concat(layout.Atoms[line.Start..line.End].Select(atom => char.ConvertFromUtf32(atom.Character))))));
        // Even the narrow widths must be met by breaking between words.
        Assert.False(layout.SplitsWord);
    }

    /// <summary>
    /// At no width that fits its words does a line end at a "¦": inside a word of Chinese, Japanese or Korean, between
    /// a number and its noun or its picture, or after a one-letter word of Polish or Czech.
    /// </summary>
    [Theory]
    [InlineData("en", "Roll for new pets and food. It costs 1 ¦gold.")]
    [InlineData("en", "Gain 3 ¦<sprite name=\"Gold\"> and <sprite name=\"Gold\"> ¦2 ¦more, then reach tier ¦3.")]
    [InlineData("ja", "ランダムな味方1体に<sprite name=\"Attack\"> ¦攻撃¦力¦+2と<sprite name=\"Health\"> ¦体¦力¦+1を与える。")]
    [InlineData("ja", "攻撃¦力¦+2と体力¦+1を与える。")]
    [InlineData("ja", "ド¦ラ¦ッ¦グして並べ替えましょう。次のバ¦ト¦ルで使いましょう。")]
    [InlineData("ja", "ゴ¦ー¦ル¦ドは次のタ¦ー¦ンに持ち越せな¦いので、使い切りましょう。")]
    [InlineData("ja", "アーリーアダプ¦ター帽")]
    [InlineData("ja", "ショップでは毎ターン¦10¦ゴールドあります。")]
    [InlineData("zh-Hans", "给予一个随机友方¦+2¦攻击力。")]
    [InlineData("ko", "무작위 아군 하나에게 공¦격¦력 ¦+2를 줍니다.")]
    [InlineData("pl", "Kapelusz z ¦szerokim rondem i ¦w domu")]
    [InlineData("cs", "Dárek k ¦narozeninám a ¦v létě")]
    public void A_line_never_ends_where_type_holds_its_neighbours_together(string language, string marked)
    {
        var layout = new TextLayout();
        layout.Shape(marked, rich: true, FontRole.Body, language);
        // The marked text is shaped only to find where the marks fall. Each mark already passed
        // shifts the later ones by one, so marks at atoms 5 and 8 stand for places 5 and 7 in the
        // unmarked text, which is shaped next.
        var kept = layout.Atoms.Select((atom, at) => (atom, at)).Where(pair => pair.atom.Character == '¦')
            .Select((pair, count) => pair.at - count).ToHashSet();
        layout.Shape(marked.Replace("¦", ""), rich: true, FontRole.Body, language);

        var full = layout.Break(float.PositiveInfinity).X;
        // The width shrinks in small steps from one line downwards, to meet the possible breaks.
        // Widths that cut a word are passed over, and so is the last line, whose end is the end of
        // the text.
        for (var width = full; width > 0.5f; width -= 0.05f)
        {
            layout.Break(width);
            foreach (var line in layout.SplitsWord ? [] : layout.Lines.SkipLast(1))
            {
                Assert.False(kept.Contains(line.End), $"at {width} a line ends in \"{string.Concat(layout.Atoms[..line.End]
                    .Select(atom => char.ConvertFromUtf32(atom.Character)))}\"");
            }
        }
    }

    /// <summary>
    /// A Polish line may not end in the one-letter word "z". The label's own language comes first,
    /// and the selected one counts only where the label has none.
    /// </summary>
    [Theory]
    [InlineData("pl", "en", false)]
    [InlineData(null, "pl", false)]
    [InlineData(null, "en", true)]
    public void A_label_follows_the_rules_of_its_own_language_or_else_the_players(string? language, string selected, bool endsInZ)
    {
        Assert.True(Localization.Select(selected));
        var label = Label("Kapelusz z szerokim rondem");
        label.Language = language;
        Show(label);
        var lines = label.Lines;
        var widths = Enumerable.Range(20, 300).Select(tenths => tenths / 10f).Where(width =>
        {
            lines.Break(width);
            // Asking about cut words first also keeps the indexes in range: with words whole, the
            // first line holds at least "Kapelusz ". The blank before "z" tells the single letter
            // from the end of that word.
            return !lines.SplitsWord
                && lines.Lines.Any(line => line.End < lines.Atoms.Count && lines.Atoms[line.End - 2].Character == 'z'
                    && lines.Atoms[line.End - 3].Character == ' ');
        });
        Assert.Equal(endsInZ, widths.Any());
    }

    [Theory]
    [InlineData("Appuyez sur «\u00A0Finir le tour\u00A0» et regardez\u00A0: +25\u00A0% de vie\u00A0; victoire\u00A0! Encore\u00A0?")]
    [InlineData("最も買った\u00A0ペット、そして\u202F犬")]
    public void A_no_break_space_holds_its_neighbours_together_at_every_width(string text)
    {
        var layout = new TextLayout();
        layout.Shape(text, rich: false, FontRole.Body, null);
        var full = layout.Break(float.PositiveInfinity).X;
        for (var width = 0.5f; width <= full; width += 0.05f)
        {
            // Narrower than a word, the word is cut wherever it must be.
            layout.Break(width);
            // The atoms on both sides of a break are checked, because a no-break space binds what
            // is before it as well as what is after it.
            foreach (var line in layout.SplitsWord ? [] : layout.Lines.SkipLast(1))
            {
                var (last, next) = (layout.Atoms[line.End - 1].Character, layout.Atoms[line.End].Character);
                Assert.False(
                    LineBreaks.IsNoBreakSpace(last) || LineBreaks.IsNoBreakSpace(next) || last == '«'
                        || ":;!?»%".Contains((char)next),
                    $"at {width} a line ends in \"{text[line.Start..line.End]}\"");
            }
        }
    }

    [Fact]
    public void A_no_break_space_is_as_wide_as_a_blank_and_no_mark_after_it_makes_a_line_of_one_word()
    {
        var layout = new TextLayout();
        layout.Shape("a b", rich: false, FontRole.Body, null);
        var spaced = layout.Break(float.PositiveInfinity).X;
        layout.Shape("a\u00A0b", rich: false, FontRole.Body, null);
        Assert.Equal(spaced, layout.Break(float.PositiveInfinity).X, 0.001f);

        // "5 %" alone would end the paragraph in a line of one character, so the line before hands on "de".
        layout.Shape("vie de 5\u00A0%", rich: false, FontRole.Body, null);
        for (var width = layout.Break(float.PositiveInfinity).X; width > 1; width -= 0.05f)
        {
            layout.Break(width);
            // Only widths that give exactly two lines are compared.
            if (layout.Lines is [var first, var second])
            {
                Assert.Equal(["vie ", "de 5\u00A0%"], [Shown(first), Shown(second)]);
            }
        }

        string Shown(TextLine line) => string.Concat(layout.Atoms[line.Start..line.End].Select(atom => (char)atom.Character));
    }

    [Fact]
    public void Labels_side_by_side_share_the_size_of_the_one_with_the_least_room_and_grow_back_with_it()
    {
        var (roll, endTurn) = (Label("Roll"), Label("End the turn at once"));
        foreach (var label in (TextLabel[])[roll, endTurn])
        {
            (label.MinFontSize, label.Wraps) = (40, false);
            label.Node.Size(500, 200);
        }

        var row = Show(Row(roll.Node, endTurn.Node));
        // This makes sure that the sizes differ before they are tied together; otherwise the
        // checks below would prove nothing.
        Assert.True(roll.Bounds.Height > endTurn.Bounds.Height * 1.2f, "the longer text shrinks alone");

        row.Add(new SameTextSize(roll, endTurn));
        Game.Step();
        Assert.Equal(roll.Bounds.Height, endTurn.Bounds.Height, 0.01f);
        // The longer text sets the limit for the shorter one. Once it reads "End" and fits at full
        // size, the limit is lifted again.
        Assert.Equal(endTurn.FittingSize, roll.SizeLimit);

        endTurn.Text = "End";
        Game.Step();
        Assert.Equal(130, roll.Bounds.Height, 0.01f);
        Assert.Null(roll.SizeLimit);

        // A hidden label has no say, so its long text must not shrink the one still shown.
        endTurn.Node.IsActive = false;
        endTurn.Text = "End the turn at once";
        Game.Step();
        Assert.Equal(130, roll.Bounds.Height, 0.01f);
    }

    [Fact]
    public void Text_shrinks_to_fit_but_no_further_than_it_may()
    {
        var label = Show(Label("Hippopotamus").Size(400, 200));
        label.MinFontSize = 40;
        Assert.False(label.Overflows);
        // At the smallest size, 40, a line is 52 high and two are 104, so this range allows only
        // one shrunken line.
        Assert.InRange(label.Bounds.Height, 52, 100);

        label.Wraps = false;
        label.Text = "A name far too long for the room that it is given";
        Assert.True(label.Overflows);
        // The box reaches 200 from the middle, so black at 210 shows that the overflowing text is
        // cut off there.
        Assert.Equal(SKColors.Black, Game.Render().GetPixel(960 + 210, 540));
    }

    [Theory]
    [InlineData("Hippopotamus", true, 1.0f)]
    [InlineData("Hippopotamus", true, 0.97f)]
    [InlineData("Hippopotamus river", true, 0.97f)]
    [InlineData("Hippopotamus river", false, 0.97f)]
    public void A_label_is_as_tall_as_the_lines_it_draws_at_the_width_it_is_given(string text, bool wraps, float share)
    {
        // The natural width comes from a label left free to size itself. With a share of 1 the
        // text gets exactly that width and must neither wrap nor shrink.
        var natural = Show(Label(text)).Rect.Size.X;
        var label = Label(text);
        (label.MinFontSize, label.Wraps) = (60, wraps);
        Show(Column(label.Node.Width(natural * share)));

        // A single word a little too wide shrinks to stay whole; words wrap, or shrink with wrapping off. One line at
        // any size that it may take is at most 130 high, and two are at least 156.
        Assert.Equal(text.Contains(' ') && wraps, label.Bounds.Height > 130);
        Assert.Equal(label.Bounds.Height, label.Rect.Size.Y, 0.01f);
        Assert.False(label.Overflows);
    }

    [Fact]
    public void A_text_in_another_language_takes_that_language_s_fonts_for_the_characters_scripts_share()
    {
        // These characters are in both the Japanese and the Chinese font, which draw them differently.
        var label = Show(Label("体中文"));
        var asTheUiDrawsIt = Game.Render().Pixels;

        Fonts.SetFallbacksFor("zh-Hans", Font("ZCOOLKuaiLe_400Regular"), Font("KosugiMaru_400Regular"));
        label.Language = "zh-Hans";
        Game.Step();
        var asChineseDrawsIt = Game.Render().Pixels;
        Assert.NotEqual(asTheUiDrawsIt, asChineseDrawsIt);

        // No fonts are set for "fr", so the label must go back to the look of the general
        // fallbacks.
        label.Language = "fr";
        Game.Step();
        Assert.Equal(asTheUiDrawsIt, Game.Render().Pixels);

        // Now the general order puts the Chinese font first, and a label without a language must
        // match the earlier Chinese picture pixel for pixel.
        Fonts.SetFallbacks(Font("ZCOOLKuaiLe_400Regular"), Font("KosugiMaru_400Regular"));
        label.Language = null;
        Game.Step();
        Assert.Equal(asChineseDrawsIt, Game.Render().Pixels);
    }

    [Fact]
    public void Every_script_colour_and_picture_is_drawn()
    {
        using var red = new SKPaint { Color = SKColors.Red };
        // The source answers any name with a red square, so red in the picture can only come from
        // the sprite. White is the text, lime the colour tag and blue the outline.
        Sprites.AddSource(name => Sprite.FromDrawing(name, Vector2.One, page => page.DrawRect(0, 0, 1, 1, red)));
        var label = Show(Label("<b>Aq</b> Жук 犬と 고양이 龟 <sprite name=\"Gold\"> <color=#00ff00>go <bounce>on"));
        (label.OutlineWidth, label.OutlineColor, label.IsUnderlined) = (0.08f, new Color(0, 0, 1), true);
        Game.Screenshot("engine/text");

        Assert.Superset(
            new HashSet<SKColor> { SKColors.White, SKColors.Red, SKColors.Lime, SKColors.Blue },
            Game.Render().Pixels.ToHashSet());
    }
}
