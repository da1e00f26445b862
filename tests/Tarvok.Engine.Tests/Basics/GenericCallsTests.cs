/*
 * Checks that GenericCalls.Of adds to a list the closed generic methods called in a method's body,
 * first for a plain method that calls generic ones, then for a generic method closed over long.
 */
using System.Numerics;
using System.Reflection;
using Tarvok.Engine.Core;

namespace Tarvok.Engine.Tests.Basics;

public sealed class GenericCallsTests
{
    [Fact]
    public void A_body_yields_the_closed_generic_methods_it_calls_and_inside_generic_code_its_own_type_arguments_stand_in()
    {
        var found = new List<MethodBase>();
        GenericCalls.Of(typeof(Sample).GetMethod(nameof(Sample.UsesGenerics))!, found);

        Assert.Contains(found, m => m.DeclaringType == typeof(List<Vector3>) && m.Name == nameof(List<Vector3>.Add));
        Assert.Contains(found, m => m.Name == nameof(Sample.Echo) && m.GetGenericArguments().SequenceEqual([typeof(int)]));
        Assert.DoesNotContain(found, m => m.Name == nameof(Sample.Plain));

        var inside = new List<MethodBase>();
        // Echo is closed over long before the scan, so the List<T>.Add in its body has to come
        // back as List<long>.Add, not in its open form.
        GenericCalls.Of(typeof(Sample).GetMethod(nameof(Sample.Echo))!.MakeGenericMethod(typeof(long)), inside);

        Assert.Contains(inside, m => m.DeclaringType == typeof(List<long>) && m.Name == nameof(List<long>.Add));
    }

    private static class Sample
    {
        public static int UsesGenerics()
        {
            // The collection initializer compiles to a call of List<Vector3>.Add, the call the
            // first assertion looks for.
            var points = new List<Vector3> { Vector3.One };
            return Echo(points.Count) + Plain();
        }

        public static T Echo<T>(T value)
        {
            var kept = new List<T> { value };
            return kept[0];
        }

        public static int Plain() => 1;
    }
}
