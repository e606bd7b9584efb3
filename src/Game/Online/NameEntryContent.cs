/*
 * Lays out the dialog where a player enters a board name and wires it to one NameEntry component.
 * Build adds that component first, since the buttons' handlers call into it, then fills in the
 * screen, labels and letter keys it works on. Typed characters and case are kept in NameEntry, not
 * here.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;

namespace ArenaBrawl.Game.Online;

/// <summary>Builds the name entry over every other screen: the name, the rule, the refusal, the keys, and the way out.</summary>
internal static class NameEntryContent
{
    private const string Keys = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789_-";
    private const int KeysPerRow = 10;
    private const float KeyStep = 86;

    public static void Build(SceneObject canvas)
    {
        var group = Ui.Group(canvas, "Name Entry");
        var entry = group.AddComponent<NameEntry>();
        var (screen, card) = Ui.Dialog(group, "Player Name", "PLAYER NAME", 1000, 640);
        entry.Screen = screen;
        entry.Server_Text = Ui.Text(card, "Server", "", 0, 232, 900, 26, 18, Palette.TextDim);
        Ui.Pill(card, "Name Strip", 0, 178, 560, 62);
        entry.Name_Text = Ui.Text(card, "Name", "_", 0, 178, 520, 54, 38, Palette.Text);
        Ui.Text(card, "Rule", "Your name on the world boards: " + PlayerNameRules.Rule, 0, 128, 900, 26, 19, Palette.TextDim);
        entry.Problem_Text = Ui.Text(card, "Problem", "", 0, 96, 900, 28, 20, Palette.Danger);
        var letters = new List<ButtonArt>();
        for (int i = 0; i < Keys.Length; i++)
        {
            // Declared inside the loop so each handler keeps its own character; a captured i would
            // already be past the last key when clicked.
            char key = Keys[i];
            float x = (i % KeysPerRow - (KeysPerRow - 1) * 0.5f) * KeyStep;
            // Whole-number division gives the row. Key 12, 'M', is column 2 of row 1: x = -2.5 *
            // 86 = -215, y = 40 - 70 = -30.
            float y = 40 - i / KeysPerRow * 70;
            var button = Ui.Button(card, "Key " + key, key.ToString(), x, y, 76, 60, () => entry.Key(key), "Click_Button_Name_Key_" + KeyName(key), 26,
                ButtonStyle.Secondary);
            // Captions start in capitals, matching NameEntry's case flag, which starts false.
            if (char.IsLetter(key)) letters.Add(button.GetComponent<ButtonArt>()!);
        }
        entry.Letters = [.. letters];
        float bottom = Ui.Bottom(card, 52);
        Ui.Button(card, "Delete", "DEL", -330, bottom, 150, 58, entry.Click_Button_Name_Delete, nameof(NameEntry.Click_Button_Name_Delete), 24,
            ButtonStyle.Secondary);
        Ui.Button(card, "Case", "a / A", -160, bottom, 150, 58, entry.Click_Button_Name_Case, nameof(NameEntry.Click_Button_Name_Case), 24,
            ButtonStyle.Secondary);
        BackWays.Add(screen, Ui.Button(card, "Cancel", "CANCEL", 40, bottom, 190, 58, entry.Click_Button_Name_Cancel,
            nameof(NameEntry.Click_Button_Name_Cancel), 24, ButtonStyle.Secondary));
        Ui.Button(card, "Ok", "OK", 280, bottom, 220, 62, entry.Click_Button_Name_Ok, nameof(NameEntry.Click_Button_Name_Ok), 28);
    }

    /// <summary>
    /// Spells out the two signs for the click name, so '_' ends it in "Underscore".
    /// </summary>
    private static string KeyName(char key) => key switch
    {
        '_' => "Underscore",
        '-' => "Dash",
        _ => key.ToString(),
    };
}
