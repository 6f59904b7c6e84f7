/*
 * Checks by reflection that each listed component declares exactly the expected public instance
 * fields, in the given order. A field that is added, removed, renamed or moved fails the test,
 * because scene files bind to these fields.
 */
using System.Reflection;

namespace Cargoway.Game.Tests.Truck;

public class SceneBindingTests
{
    [Theory]
    [InlineData(typeof(Player), "GameRef CheakPoint comptotalcoins GetCoins bar_coins getcoins")]
    [InlineData(typeof(bombExplode), "bombExp BlastSound")]
    [InlineData(typeof(Rotator), "curve speed")]
    [InlineData(typeof(RandomSoundsScript), "randomSound audioSources")]
    [InlineData(typeof(morveksab), "PRef")]
    [InlineData(typeof(Rotate), "")]
    public void A_component_declares_the_public_fields_the_scene_files_bind_to_in_order(Type component, string fields)
    {
        // DeclaredOnly leaves out inherited fields, so a change in a base class does not affect
        // the list.
        var declared = component.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly).Select(f => f.Name);
        Assert.Equal(fields.Split(' ', StringSplitOptions.RemoveEmptyEntries), declared);
    }
}
