using System.Diagnostics;
using Calvora.Engine.Audio;
using Calvora.Engine.Localization;

namespace Calvora.Tools.Audio;

/// <summary>Turns words into a small OGG file with the speech synthesisers installed on this computer.</summary>
public static class Narrator
{
    /// <exception cref="IOException">A program failed; an earlier clip is then left as it was.</exception>
    public static void Record(string words, Language language, string path)
    {
        var folder = Directory.CreateTempSubdirectory("narration").FullName;
        try
        {
            var (text, wave, clip) = ($"{folder}/words.txt", $"{folder}/speech.wav", $"{folder}/speech.ogg");
            if (language == Language.English)
            {
                File.WriteAllText(text, Ascii(words));
                Run("text2wave", "-eval", "(voice_cmu_us_slt_arctic_hts)", "-o", wave, text);
            }
            else
            {
                File.WriteAllText(text, words);
                Run("espeak-ng", "-v", $"{language.Code}+f3", "-s", "145", "-a", "80", "-f", text, "-w", wave);
            }

            // A fixed serial number makes the same words give the same file.
            Run("oggenc", "--quiet", "--utf8", "--quality", "0", "--resample", "16000", "--serial", "1",
                "--comment", $"{Narration.WordsTag}={words}", "--output", clip, wave);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.Move(clip, path, overwrite: true);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Festival reads bytes, and stumbles over typographic marks and accents.
    private static string Ascii(string words) => string.Concat(words
        .Replace('’', '\'').Replace("—", ", ").Replace("–", ", ")
        .Normalize(System.Text.NormalizationForm.FormKD)
        .Where(char.IsAscii));

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var complaint = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new IOException($"{program} failed: {complaint}");
    }
}
