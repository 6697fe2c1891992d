/*
 * Checks how types are found by name, listed by base type and created. TypeCatalog.FindType
 * searches near the assembly it is given, while Utility.Assembly searches the loaded assemblies as
 * well. The nested animal types form a small family with an abstract middle, so the listings can
 * show which descendants count.
 */
using Norvane.Event.Runtime;

namespace Norvane.Tests;

public class TypeLookupTests : FrameworkTest
{
    private interface IAnimal;

    private interface IPet : IAnimal;

    /// <summary>
    /// An unqualified EventManager is found by the wide search alone, but a name that states the
    /// wrong assembly is not looked for elsewhere. Case and leading blanks matter, and malformed
    /// names give null rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("Norvane.Runtime.Utility+Text", true, true)]
    [InlineData("System.Uri", true, true)]
    [InlineData("Norvane.Event.Runtime.EventManager", false, true)]
    [InlineData("Norvane.Event.Runtime.EventManager, Norvane.Event.Runtime", true, true)]
    [InlineData("Norvane.Event.Runtime.EventManager, Norvane.Runtime", false, false)]
    [InlineData("norvane.runtime.log", false, false)]
    [InlineData(" Norvane.Runtime.Log", false, false)]
    [InlineData("[[,", false, false)]
    [InlineData("System.Int32[System.Int32]", false, false)]
    public void The_plain_lookup_stays_near_and_the_cached_one_searches_every_assembly(string name, bool plain, bool anywhere)
    {
        // FullName has no assembly part, so it is cut off before comparing.
        string fullName = name.Split(", ")[0];

        Assert.Equal(plain ? fullName : null, TypeCatalog.FindType(name, typeof(Log).Assembly)?.FullName);
        Assert.Equal(anywhere ? fullName : null, Utility.Assembly.GetType(name)?.FullName);
    }

    [Fact]
    public void Runtime_type_names_are_the_concrete_descendants()
    {
        List<Type> types = [typeof(int[])];
        // The list starts with int[] to show that the call replaces the old content.
        Utility.Assembly.GetTypes(types);

        Assert.Contains(typeof(EventManager), types);
        Assert.DoesNotContain(typeof(int[]), types);
        // Pet is left out because it is abstract. The next line shows that the base type itself is
        // left out too.
        Assert.Equal([typeof(Dog).FullName!, typeof(Puppy).FullName!], Utility.Assembly.GetRuntimeTypeNames(typeof(IAnimal)));
        Assert.Equal([typeof(Puppy).FullName!], Utility.Assembly.GetRuntimeTypeNames(typeof(Dog)));
        Assert.True(typeof(Dog).IsImplWithInterface(typeof(IAnimal), directOnly: true));
        // Pet fails for being abstract, and Puppy because Dog is a class and not an interface.
        Assert.False(typeof(Pet).IsImplWithInterface(typeof(IAnimal)) || typeof(Puppy).IsImplWithInterface(typeof(Dog)));
    }

    [Fact]
    public void Failures_are_clear_and_a_constructor_error_arrives_unwrapped()
    {
        AssertFails("Type name is invalid.", () => Utility.Assembly.GetType(""));
        AssertFails("Results is invalid.", () => Utility.Assembly.GetTypes(null!));
        Assert.Contains("Pet", Assert.Throws<MissingMethodException>(() => TypeCatalog.CreateInstance(typeof(Pet))).Message);
        // Reflection normally wraps a constructor's error in a TargetInvocationException; here the
        // original type must arrive.
        Assert.Throws<TimeoutException>(() => TypeCatalog.CreateInstance(typeof(Puppy)));
    }

    private abstract class Pet : IPet;

    private class Dog : Pet;

    private sealed class Puppy : Dog
    {
        public Puppy() => throw new TimeoutException();
    }
}
