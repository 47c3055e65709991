/*
 * Joins the panel's controls to the characters on the stage. OnStart fills the lists, starts every
 * character idling, shows the first level and hooks up the buttons. A choice in a list reaches its
 * handler, which records it and applies it to the characters. Weapons, emotes and wings go to
 * characters of hidden levels too, while animations go only to the level on show, so each level
 * remembers its own list positions in UI_Index.
 */
namespace Morvane.Game;

/// <summary>The skin preview: shows the archers of one level and tries weapons, animations, emotes and wings on them.</summary>
public sealed partial class UI_Manager(SkinPreviewPanel panel, SkinPreviewStage stage) : Component
{
    /// <summary>
    /// These are indices into the stage's list of all thirty characters. The first level, 0 to 9,
    /// has no wings, and 18 is the ninth archer of the second level.
    /// </summary>
    private const int FirstWinged = 10;
    private const int Wingless = 18;

    private static readonly int[] PennantBearers = [20, 27, 29];

    /// <summary>
    /// Indexed by level. The zeros it starts with stand for Idle_1 and None.
    /// </summary>
    private readonly (int ani_index, int weapon_index)[] UI_Index = new (int, int)[SkinPreviewStage.Levels];

    public int level_count { get; private set; }

    public weapon Set_weapon { get; private set; }

    public Animation Set_Animation { get; private set; }

    public Emoji Set_Emoji { get; private set; }

    /// <summary>
    /// Evaluated at each loop over it, so it follows the level that is active at that moment.
    /// </summary>
    private IEnumerable<RigNode> ShownCharacters => stage.MORVANE_list.Where(character => character.IsActiveInTree);

    public void waepon_dropdown_create() => Fill<weapon>(panel.weapon_dropdown, waepon_dropdownValueChangedHandler);

    public void animation_dropdown_create() => Fill<Animation>(panel.animation_dropdown, animation_dropdownValueChangedHandler);

    public void emoji_dropdown_create() => Fill<Emoji>(panel.emoji_dropdown, emoji_dropdownValueChangedHandler);

    public void waepon_dropdownValueChangedHandler(DropDown target)
    {
        Set_weapon = (weapon)target.Value;
        UI_Index[level_count].weapon_index = target.Value;
        Arm(stage.MORVANE_list);
    }

    public void animation_dropdownValueChangedHandler(DropDown target)
    {
        Set_Animation = (Animation)target.Value;
        UI_Index[level_count].ani_index = target.Value;

        var clip = target.Options[target.Value];
        // The loop toggle is read only here, when a clip starts; changing it does not touch a clip
        // that is already playing.
        foreach (var character in ShownCharacters)
            character.Play(clip, then: panel.loop_toggle.IsOn ? clip : null);
        if (clip.Contains("Attack", StringComparison.Ordinal))
            stage.Blue_MC.ForEach(effect => effect.Play());
    }

    public void emoji_dropdownValueChangedHandler(DropDown target)
    {
        Set_Emoji = (Emoji)target.Value;
        foreach (var character in stage.MORVANE_list)
            character.SetAttachment(HeroSlots.Head_ETC, target.Options[target.Value]);
    }

    public void wing()
    {
        var isOn = panel.wing_toggle.IsOn;
        // Index comes before Skip, so the numbers remain positions in the whole list, as Wingless
        // and PennantBearers expect.
        foreach (var (index, character) in stage.MORVANE_list.Index().Skip(FirstWinged).Where(entry => entry.Index != Wingless))
        {
            if (!isOn)
                Log.Info($"{index}");
            // The slot's name serves as the attachment's name too; null takes the wings off.
            character.SetAttachment(HeroSlots.Back_2, isOn ? HeroSlots.Back_2 : null);
            if (PennantBearers.Contains(index))
                character.SetAttachment(HeroSlots.Back_3, isOn ? HeroSlots.Back_3 : null);
        }
    }

    public void Weapon_Chage()
    {
        Arm(ShownCharacters);
        Choose(panel.weapon_dropdown, (int)Set_weapon, waepon_dropdownValueChangedHandler);
    }

    /// <summary>
    /// Needed after a change of level: if the new level's stored animation equals the list's value,
    /// Choose does nothing, and the characters just shown would keep their old clip. It loops the
    /// clip whatever the toggle says.
    /// </summary>
    public void Animation_Play()
    {
        foreach (var character in ShownCharacters)
            character.Loop(Set_Animation.ToString());
        Choose(panel.animation_dropdown, (int)Set_Animation, animation_dropdownValueChangedHandler);
    }

    public void Level_Up()
    {
        // Goes round 0, 1, 2 and back to 0. It must come before the two choices, which read the
        // new level's entry and play on the characters it shows. With Attack_2 on the first level
        // and the second untouched, the list goes from 4 back to 0, Idle_1.
        ShowLevel((level_count + 1) % SkinPreviewStage.Levels);
        Choose(panel.weapon_dropdown, UI_Index[level_count].weapon_index, waepon_dropdownValueChangedHandler);
        Choose(panel.animation_dropdown, UI_Index[level_count].ani_index, animation_dropdownValueChangedHandler);
    }

    protected override void OnStart()
    {
        waepon_dropdown_create();
        animation_dropdown_create();
        emoji_dropdown_create();
        // Hidden levels are set idling as well, so they have a clip when they are first shown.
        stage.MORVANE_list.ForEach(character => character.Loop(nameof(Animation.Idle_1)));
        ShowLevel(0);

        panel.wing_toggle.Changed += _ => wing();
        panel.levelup_button.OnClick(Level_Up);
        panel.levelup_button.OnClick(Weapon_Chage);
        panel.levelup_button.OnClick(Animation_Play);
    }

    protected override void OnUpdate()
    {
        // A shadow follows its character sideways only; its height stays, so it remains on the
        // ground. The lists must be equally long and in the same order.
        for (var i = 0; i < stage.Shadow_Transfrom.Count; i++)
            stage.Shadow_Transfrom[i].Position = stage.Shadow_Transfrom[i].Position with { X = stage.MORVANE_list[i].Position.X };
    }

    private static void Fill<TChoice>(DropDown list, Action<DropDown> handler)
        where TChoice : struct, Enum
    {
        list.Changed += _ => handler(list);
        // The names come in the order of their values, so a position in the list equals the enum's
        // value.
        list.Options = Enum.GetNames<TChoice>();
    }

    private static void Choose(DropDown list, int value, Action<DropDown> handler)
    {
        // Without a change the handler is not called, so a clip is not started again for nothing.
        if (list.Value == value)
            return;

        list.Value = value;
        handler(list);
    }

    private void Arm(IEnumerable<RigNode> characters)
    {
        // Null empties the slot; any other choice is looked up by its name in ShowSkin.
        foreach (var character in characters)
            character.SetAttachment(HeroSlots.Weapon, Set_weapon == weapon.None ? null : Set_weapon.ToString());
    }

    private void ShowLevel(int level)
    {
        level_count = level;
        // Exactly one group stays active, which is what ShownCharacters goes by. The button counts
        // from 1, so level 0 reads "1 Level".
        foreach (var (index, group) in stage.Level_Object.Index())
            group.Active = index == level;
        panel.levelup_button.Text = $"{level + 1} Level";
    }
}
