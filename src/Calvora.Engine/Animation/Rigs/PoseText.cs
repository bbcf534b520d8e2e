/*
 * Turns one line of pose text into a flat list of channel moves and picture choices. Read splits
 * it at commas, writes a starred phrase out for both sides, and takes each result as a named pose,
 * a slot's picture or a bone's moves, which Moves parses. Bone, slot and picture names are
 * resolved against the rig at once, so an unknown one throws during reading.
 */
using System.Globalization;

namespace Calvora.Engine.Animation.Rigs;

/// <summary>Reads a pose written in one line, such as <c>+joy, arm_R 40 y6, step_* x20!, hand_L=open</c>.</summary>
internal static class PoseText
{
    public abstract record Setting;

    /// <summary>
    /// Value is in degrees for rotation, in units for x and y, and a plain factor for scale.
    /// </summary>
    public sealed record Move(int Channel, float Value, bool IsSteady) : Setting;

    /// <summary>
    /// Picture is the slot's own number for "default" and RigPose.Hidden for "none".
    /// </summary>
    public sealed record Show(int Slot, int Picture) : Setting;

    private const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    /// <summary>The settings in the order written; of two for the same thing, the later counts.</summary>
    public static List<Setting> Read(Node text, Rig rig, Func<string, List<Setting>> named)
    {
        var settings = new List<Setting>();
        foreach (var phrase in text.AsText().Split(',', Tidy).SelectMany(Rig.Sides))
        {
            if (phrase[0] == '+')
            {
                // Spliced in where it is written, so later phrases can adjust the named pose.
                settings.AddRange(named(phrase[1..]));
            }
            else if (phrase.Split('=', Tidy) is [var slotName, var picture])
            {
                var slot = rig.RequireSlot(slotName, text);
                settings.Add(new Show(slot, rig.RequirePicture(slot, picture, text)));
            }
            else
            {
                var words = phrase.Split(' ', Tidy);
                var bone = rig.RequireBone(words[0], text);
                if (words.Length == 1) throw text.Error($"say how '{phrase}' moves");
                foreach (var word in words[1..]) settings.AddRange(Moves(word, bone, rig, text));
            }
        }

        return settings;
    }

    private static IEnumerable<Move> Moves(string word, int bone, Rig rig, Node text)
    {
        // "x20!" splits into the prefix "x", the number 20 and the mark for a steady key.
        var prefix = string.Concat(word.TakeWhile(char.IsLetter));
        int[]? properties = prefix switch
        {
            "" => [RigPose.Rotation],
            "x" => [RigPose.X],
            "y" => [RigPose.Y],
            "s" => [RigPose.ScaleX, RigPose.ScaleY],
            "sx" => [RigPose.ScaleX],
            "sy" => [RigPose.ScaleY],
            _ => null,
        };
        var number = word[prefix.Length..].TrimEnd('!');
        if (properties is null || !float.TryParse(number, CultureInfo.InvariantCulture, out var value))
            throw text.Error($"expected an angle, or x, y, s, sx or sy and a number, not '{word}'");
        // At 400 pixels per unit, "y6" becomes 0.015.
        if (prefix is "x" or "y") value /= rig.PixelsPerUnit;
        return properties.Select(property => new Move(RigPose.Channel(bone, property), value, word[^1] == '!'));
    }
}
