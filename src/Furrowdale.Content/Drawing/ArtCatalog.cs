/*
 * Builds one lookup of pictures and one of sounds, in a single pass through Discover. It creates
 * the drawing families by reflection, then reads the SVG files, then creates the sound families.
 * Pictures from both origins pass through Add, so they share one set of names, and a repeated name
 * stops the whole discovery with an exception.
 */
using System.Text.Json;
using Furrowdale.Content.Sound;

namespace Furrowdale.Content.Drawing;

/// <summary>Every picture and sound by name: the drawing and sound families, and the content folder's SVG files.</summary>
public sealed class ArtCatalog
{
    readonly SortedDictionary<string, Picture> pictures = new(StringComparer.Ordinal);
    readonly SortedDictionary<string, SoundClip> sounds = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, Picture> Pictures => pictures;
    public IReadOnlyDictionary<string, SoundClip> Sounds => sounds;

    /// <summary>Lists everything and renders nothing.</summary>
    public static ArtCatalog Discover(string contentFolder)
    {
        var catalog = new ArtCatalog();
        foreach (var family in Families())
        {
            // A class called FarmTools would give "farm_tools". Pictures that already carry a
            // family keep it, as ground tiles do to stay in separate atlases.
            var name = JsonNamingPolicy.SnakeCaseLower.ConvertName(family.GetType().Name);
            foreach (var picture in family.Pictures())
                catalog.Add(
                    picture with
                    {
                        Family = picture.Family == "" ? name : picture.Family,
                        Source = family.Source,
                    }
                );
        }
        foreach (var path in Directory.EnumerateFiles(contentFolder, "*.svg", SearchOption.AllDirectories))
            catalog.Add(SvgPictures.Read(path, contentFolder));
        // Sounds have their own dictionary, so a sound may share its name with a picture.
        foreach (var family in Create<SoundFamily>())
        foreach (var sound in family.Sounds())
            if (!catalog.sounds.TryAdd(sound.Name, sound with { Source = family.Source }))
                throw Repeated(sound.Name, family.Source, catalog.sounds[sound.Name].Source);
        return catalog;
    }

    public static IEnumerable<ArtFamily> Families() => Create<ArtFamily>();

    void Add(Picture picture)
    {
        if (!pictures.TryAdd(picture.Name, picture))
            throw Repeated(picture.Name, picture.Source, pictures[picture.Name].Source);
    }

    static InvalidDataException Repeated(string name, string source, string firstSource) =>
        new($"{source}: the name \"{name}\" is already taken in {firstSource}.");

    /// <summary>
    /// Enumeration is lazy and makes new instances each time. A family needs a public parameterless
    /// constructor, and abstract bases are skipped.
    /// </summary>
    static IEnumerable<T> Create<T>() =>
        typeof(T)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract)
            .Select(type => (T)Activator.CreateInstance(type)!);
}
