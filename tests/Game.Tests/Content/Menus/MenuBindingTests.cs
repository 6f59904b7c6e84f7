/*
 * Inspects the splash and menu scenes once they have started, without pressing anything. The tests
 * use reflection to look for controller slots left empty, follow button bindings to their targets,
 * and compare the order of the level list with the argument each button passes. A mistake in the
 * scene files thus shows up here by name instead of as a dead button.
 */
using System.Collections;
using System.Reflection;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.UI;

namespace Cargoway.Game.Tests.Content.Menus;

/// <summary>What the shipped menu files bind: every slot of the controllers, every button, the lockable level list.</summary>
public class MenuBindingTests
{
    // The controllers' slots, after the first frame (the menu fills two of them at its start).
    [Theory]
    [InlineData(MenuContent.SplashScene, typeof(splash))]
    [InlineData(MenuContent.MenuScene, typeof(MainMenu))]
    [InlineData(MenuContent.MenuScene, typeof(LEVELSELECTED))]
    [InlineData(MenuContent.MenuScene, typeof(QualitySetting))]
    public void Every_slot_of_a_controller_is_bound_in_its_scene(string scene, Type controller)
    {
        using var content = new MenuContent().Start(scene);
        var found = content.Engine.AllObjects().SelectMany(o => o.Components).Where(controller.IsInstanceOfType).ToList();

        // Single also fails on a second copy of the controller, not only on a missing one.
        var instance = Assert.Single(found);
        var empty = new List<string>();
        // Inherited fields are left out. A field of a value type is never null, so a number left
        // at 0 is not reported.
        foreach (var field in controller.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            var value = field.GetValue(instance);
            // An empty list, or one with a null element, is reported with "[]" after its name to
            // tell it from an unset field.
            if (value is null) empty.Add(field.Name);
            else if (value is IList list && (list.Count == 0 || list.Cast<object?>().Any(e => e is null))) empty.Add(field.Name + "[]");
        }
        Assert.Empty(empty);
    }

    [Theory]
    [InlineData(MenuContent.SplashScene)]
    [InlineData(MenuContent.MenuScene)]
    public void Every_button_has_bindings_to_live_components_of_its_scene(string scene)
    {
        using var content = new MenuContent().Start(scene);

        // Faults are gathered over the whole scene, so one run lists every broken button.
        var faults = new List<string>();
        foreach (var obj in content.Engine.AllObjects())
        {
            if (obj.GetComponent<Button>() is not { } button) continue;
            if (button.Bindings.Count == 0) faults.Add($"{obj.Path}: no bindings");
            // A binding without a target is passed over; one with a target must point to a
            // component that is not destroyed and whose object is in the engine.
            foreach (var binding in button.Bindings)
                if (binding.Target is { } target && (target.IsDestroyed || !content.Engine.AllObjects().Contains(target.Object)))
                    faults.Add($"{obj.Path}: {binding} points outside the scene");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Element_i_of_the_level_list_is_a_locked_button_that_passes_i_plus_1_and_element_9_is_never_shown()
    {
        using var content = new MenuContent().Start(MenuContent.MenuScene);
        var levels = content.Get<LEVELSELECTED>(MenuContent.Menu);

        Assert.Equal(14, levels.levelbtn.Count);
        // Element i passes the zero-based index of its level: element 0 is Level2 and passes 1,
        // and element 10 is Level12 and passes 11. Element 9 falls where Level11 would be, which
        // has its own button outside the list.
        for (int i = 0; i < levels.levelbtn.Count; i++)
        {
            var element = levels.levelbtn[i];
            var button = element.GetComponent<Button>()!;
            Assert.False(button.Interactable, $"element {i} is not locked");
            Assert.True(element.GetChild(0).ActiveSelf, $"element {i} hides its lock marker");
            // Single requires exactly one SelectLevels binding, so a button bound twice fails as
            // well.
            Assert.Equal(i + 1, button.Bindings.Single(b => b.Handler == nameof(LEVELSELECTED.SelectLevels)).Argument);
            // Element 9 stays hidden; every other element is the button of level number i + 2.
            Assert.True(i == 9 ? !element.ActiveSelf : element.Name == $"Level{i + 2}", $"element {i} is '{element.Path}'");
        }
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(11, 10)]
    public void The_first_level_of_each_mode_is_open_outside_the_list(int number, int levelIndex)
    {
        using var content = new MenuContent().Start(MenuContent.MenuScene);
        var (_, path) = MenuContent.LevelButton(number);
        var first = content.Find(path);

        // The list holds only buttons that start locked, so adding a mode's first level to it
        // would break the rule checked by the test above.
        Assert.DoesNotContain(first, content.Get<LEVELSELECTED>(MenuContent.Menu).levelbtn);
        Assert.True(first.GetComponent<Button>()!.Interactable);
        Assert.Equal(levelIndex, first.GetComponent<Button>()!.Bindings.Single(b => b.Handler == nameof(LEVELSELECTED.SelectLevels)).Argument);
    }
}
