using System.Reflection;

namespace Cargoway.Game.Tests.Fixtures;

/// <summary>Calls a public handler by its name with no arguments, as a button bound in a scene file does.</summary>
public static class Handlers
{
    public static void Call(object component, string handler)
    {
        var method = component.GetType().GetMethod(handler, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        Assert.True(method is not null, $"{component.GetType().Name} has no public handler {handler}()");
        try { method!.Invoke(component, null); }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }
}
