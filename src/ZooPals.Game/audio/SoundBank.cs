using ZooPals.Engine.Audio;

namespace ZooPals.Game.Audio;

/// <summary>
/// Every sound of the game (22050 Hz mono), by name: "click", "pop", "tap", "locked", "bin_thud",
/// "sparkle", "long_sparkle", "unlock", "electric" (loops), "cheer", "hooray" (a short cheer), "pour" (loops), "splash", "coin",
/// "praise1" to "praise14", "gameover", and the music loops "music1" and "music2". Each is
/// synthesized the first time its samples are needed; its length comes from its recipe, so playing
/// it headless makes nothing. The same samples come out on every run.
/// </summary>
internal static class SoundBank
{
    public const int SampleRate = SampleBuffer.Rate;

    public const int PraiseCount = PraiseJingles.Count;

    public static IReadOnlyDictionary<string, AudioClip> Create()
    {
        var recipes = new List<SoundRecipe>(SoundEffects.Recipes);
        recipes.AddRange(MusicLoops.Recipes);
        for (int number = 1; number <= PraiseCount; number++) recipes.Add(PraiseJingles.Recipe(number));

        var byName = new Dictionary<string, AudioClip>(recipes.Count);
        foreach (var recipe in recipes) byName.Add(recipe.Name, new AudioClip(recipe.Name, SampleRate, recipe.SampleCount, recipe.Render));
        return byName;
    }
}
