/*
 * Builds one dialog that sets the kit's widgets side by side and offers it as a single shot,
 * "kit". The shot's step spawns the dialog into the player's runtime, and the dialog's constructor
 * passes the widgets to Frame. Nothing is tapped on the way, so states such as a chosen tab, a
 * disabled button or a ticked box are set while the widgets are built, in part by the small
 * factories under the constructor.
 */
namespace Morvane.Dev;

/// <summary>The basic pieces of the kit on one sheet, with a line in each of the four scripts.</summary>
internal sealed class KitGallery : IGallery
{
    public IEnumerable<Shot> Shots => [new("kit", player => player.Runtime.Spawn(new Specimen()))];

    private sealed class Specimen : Dialog
    {
        public Specimen() => Frame(
            width: 508,
            Kit.Title("Morvane"),
            Kit.CloseButton(),
            new Row(40, 4).With(
                new Tab(Texts.Get("MainGame_0"), 152) { IsChosen = true },
                new Tab(Texts.Get("MainGame_1"), 152),
                new Tab(Texts.Get("MainGame_2"), 152).With(Shown(Kit.RedDot()))),
            new Grid(4, 112, 48, 8).With([.. Enum.GetValues<Tone>().Select(tone => Kit.Button(tone, tone.ToString())), DisabledButton()]),
            new Row(20, 8).With(BarAt(Tone.Confirm, 0.62), BarAt(Tone.Gold, 0.08), BarAt(Tone.Neutral, 1)),
            new Row(44, 8).With(
                Kit.Field(Texts.Get("InsertCoupon")).Sized(164, 44), Kit.CountField("25"), TickedBox(), new DropDown(["×1", "×10"], 132)),
            Kit.Well().Sized(472, 200).With(Kit.List(new Column(6) { Padding = 6 }.With(Enumerable.Range(0, 6).Select(ListRow))).Fill(2)),
            Kit.Ribbon().With(Kit.Headline(Texts.Get("Check"))),
            Kit.Rule().Sized(440, 2),
            Kit.Paragraph($"Heroes on the field shoot {Texts.Colored("every monster", Theme.Gold)} that circles it."),
            Kit.Paragraph("영웅들이 길 위의 몬스터를 공격합니다. 1.2억 코인"),
            Kit.Paragraph("Anh hùng bắn hạ những quái vật đi quanh chiến trường."),
            Kit.Paragraph("ฮีโร่ยิงมอนสเตอร์ที่เดินวนรอบสนามทั้งวันทั้งคืน น้ำ ปู่ ญี่ปุ่น"));

        /// <summary>
        /// The item number picks both the icon and the text key, so the six rows need Item_0 to
        /// Item_5 in both places. Row 1 alone gets the selection; the others pass a filler, because
        /// With takes a widget in that place either way.
        /// </summary>
        private static Widget ListRow(int item) => Kit.Card().Across(0, 56, margin: 8).With(
            Kit.Icon($"UI/Item/Item_{item}", 44).Dock(Align.Left, 8),
            Kit.Text(Texts.Get($"Item_{item}"), align: Align.Left).Fill(64, 0, 140, 0),
            new Amount("UI/Common/Reward_1", "482.60K").Dock(Align.Right, -12),
            item == 1 ? Shown(Kit.Selection()) : Kit.Filler());

        /// <summary>
        /// The value is a share of 1, since the P0 format multiplies it by 100: 0.62 is captioned
        /// as 62 percent and 1 as 100 percent.
        /// </summary>
        private static Bar BarAt(Tone tone, double value)
        {
            var bar = new Bar(tone, 152);
            bar.Show(value, $"{value:P0}");
            return bar;
        }

        private static TextButton DisabledButton()
        {
            var button = Kit.Button(Tone.Confirm, "Disabled");
            button.Interactable = false;
            return button;
        }

        private static Toggle TickedBox()
        {
            var box = Kit.CheckBox();
            box.IsOn = true;
            return box;
        }

        /// <summary>
        /// Hands back the widget it was given, so that a widget can be switched on inside a With
        /// call.
        /// </summary>
        private static Widget Shown(Widget widget)
        {
            widget.Active = true;
            return widget;
        }
    }
}
