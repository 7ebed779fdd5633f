/*
 * Builds the profile panel around a single Avatar component. Build gives it the portraits, flags,
 * greetings and the total of levels; DriverCard and Pickers then make the widgets, store them in
 * its fields and route typing and clicks back to its methods. The greeting bubbles, the greeting
 * clips and the flag buttons all follow the order of Countries.All, so one index means the same
 * country in each. At each showing, checkrank is called.
 */
using Tamberlyn.Content.Art.Pictures;
using Tamberlyn.Content.Levels;
using Tamberlyn.Content.Screens.Kit;
using Tamberlyn.Content.Screens.Missions;
using Tamberlyn.Content.Sounds;
using Tamberlyn.Game.Shell;
using Tamberlyn.Game.Shell.Extras;
using Tamberlyn.Game.Shell.Menus;
using Tamberlyn.Game.Shell.Stores;
using static Tamberlyn.Content.Screens.Kit.Ui;

namespace Tamberlyn.Content.Screens.Menu;

/// <summary>The profile panel: the driver's card at the left, and the faces and flags to pick from at the right.</summary>
internal static class ProfileScreen
{
    private const int LongestName = 16;
    private const float FaceSize = 104f;

    private static readonly Vector2 FlagSize = new(90, 60);

    public static Widget Build(MainMenu menu)
    {
        // The portraits and flags are read from DatabaseManager.instance at once, so it must exist
        // before this panel is built.
        var profile = new Avatar
        {
            charctersImg = DatabaseManager.instance.playerImages,
            flagsprit = DatabaseManager.instance.Flags,
            greetings = [.. Countries.All.Select(country => Image(Bubble(country.Greeting)).Stretched())],
            countrygreetings = [.. Countries.All.Select((_, index) => Clips.Greeting(index))],
            cntrygreetings = new SoundSource(),
            totalLevels = MissionMap.All.Sum(map => map.Levels.Count),
        };
        Layout body = Row(DriverCard(profile).Wide(400), Pickers(profile).Wide(680)).Spaced(Theme.Wide).Aligned(Align.Center);
        return Layer("Your profile", Backdrop(), Page("Your profile", Leave, body))
            .Hidden().Set(screen => screen.Modal = true).And(profile.cntrygreetings).And(profile).WhenShown(profile.checkrank)
            .ObjectInto(out menu.PlayerProfilePanel);

        void Leave()
        {
            // The Avatar sits on the layer itself, so this hides the whole screen.
            profile.Object.Active = false;
            SoundManager.Back();
        }
    }

    private static Panel DriverCard(Avatar profile)
    {
        InputField name = Field("Name", "Your name", LongestName, icon: Icons.Edit).Into(out profile.InputField);
        name.Allows = Avatar.FitsAName;
        name.Changed += _ => profile.CheckState();
        name.Submitted += _ => profile.ContinueAvatar();
        // Serves as a progress bar from 0 to 1: it takes no input, keeps full opacity although
        // disabled, and loses its handle on the next line.
        profile.slider = Slider("Progress", 0f, 1f, 0f, null).Set(bar => (bar.Interactable, bar.DisabledOpacity) = (false, 1f));
        profile.slider.Handle!.Hidden();
        return Sheet(
            Holder(
                "Likeness",
                Image(null).Sized(220, 220).At(Anchor.Center, -20, -12).Into(out profile.CharctImg),
                Image(null).Sized(FlagSize.X, FlagSize.Y).At(Anchor.Center, 80, -92).Into(out profile.flagimage),
                Holder("Greeting", profile.greetings).Sized(150, 62).At(Anchor.Center, 105, 108)).Growing(),
            Labelled("Driver name", name),
            Row(Heading("").Tinted(Theme.Accent).Into(out profile.rank), profile.slider.Growing()),
            Primary("Continue", SoundManager.Click, Icons.Check).Tall(60).Also(profile.ContinueAvatar).OnKey(KeyBindings.Confirm)
                .ObjectInto(out profile.ContinueBtn));
    }

    private static Panel Pickers(Avatar profile)
    {
        // The index given to GetCharct is the portrait's place in charctersImg, so the buttons
        // must keep that order.
        profile.CharacterImg = [.. profile.charctersImg.Select((face, index) =>
            Choice($"Face {index + 1}", face, new(FaceSize), () => profile.GetCharct(index)).Also(SoundManager.Click)
                .And(new RaycastMask()))];
        profile.flagimages = [.. Countries.All.Select((country, index) =>
            Choice(country.Name, country.Flag, FlagSize, () => profile.GetFlag(index)))];
        // Each list has one tick, which starts on its first choice and is handed to the profile.
        // Both lists need at least one entry.
        profile.CharacterImg[0].With(Tick(new(FaceSize), FaceSize).ObjectInto(out profile.tickcharct));
        profile.flagimages[0].With(Tick(FlagSize, 10f).ObjectInto(out profile.tickflag));
        return Sheet(Heading("Face"), Rows(profile.CharacterImg, 4, 40).Growing(3), Divider(), Heading("Flag"),
            Rows(profile.flagimages, 6, 16).Growing(2));
    }

    /// <summary>
    /// Four faces of 104 with gaps of 40 make a row of 536, and six flags of 90 with gaps of 16
    /// make 620; both fit the sheet's width of 680. Larger choices or more columns have to keep
    /// within it.
    /// </summary>
    private static Layout Rows(Button[] choices, int columns, float spacing) =>
        Column(choices.Chunk(columns).Select(row => Row(row).Spaced(spacing).Aligned(Align.Center))).Spaced(18)
            .Aligned(Align.Center);

    private static Button Choice(string name, Sprite picture, Vector2 size, Action chosen) =>
        Pressable(name, chosen).Sized(size.X, size.Y).And(new Picture { Sprite = picture });

    /// <summary>
    /// The ring reaches 6 units beyond the choice on each side. The radius is capped at half the
    /// ring's width: a face asks for 104 and gets 58, which makes a circle of its 116 units, while
    /// a flag keeps its 10.
    /// </summary>
    private static Panel Tick(Vector2 around, float radius) =>
        Plate(Color.Clear, MathF.Min(radius, around.X / 2 + 6)).Named("Tick")
        .Sized(around.X + 12, around.Y + 12).Set(ring => (ring.BorderColor, ring.BorderWidth) = (Theme.Accent, 4))
        .With(Plate(Theme.Accent, 14).Sized(28, 28).At(Anchor.BottomRight, -2, -2).With(Icon(Icons.Check, 18, Theme.Ink)));

    private static Sprite Bubble(string text) => new(150, 62, canvas =>
    {
        canvas.Fill(Ink.Slab(0, 0, 150, 46, 16), Theme.Cream);
        // The tail starts at y 44, two units inside the slab that ends at 46, so no seam shows,
        // and its tip at 61 stays within the picture's height of 62.
        canvas.Fill("M34 44h22l-30 17z", Theme.Cream);
        canvas.Write(text, 75, 23, 26, Theme.Ink);
    });
}
