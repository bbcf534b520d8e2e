namespace Core.Scripts.Runtime.World.Data;

/// <summary>The places in which a game can be saved and resumed: all that have a name, in authored order.</summary>
public sealed class PlaceList : DataAsset
{
    public static PlaceList Shared => Application.Current.Assets.Load<PlaceList>("game/places");

    public List<Place> Places => field ??= App.Assets.All<Place>();

    public Place? Find(string? scene) => Places.Find(place => place.Scene == scene);
}
