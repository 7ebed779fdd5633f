/*
 * Turns records into XML text and back by reflection, so no type needs reading or writing code of
 * its own. Write and Read are the ways in; ToElement and FromElement mirror each other and recurse
 * through nested records and lists. Both get their members from MembersOf and let
 * ValueText.Handles choose between attribute and child element, so a change in one direction needs
 * its counterpart in the other. Malformed XML and missing values both surface as FormatException.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Xml;
using System.Xml.Linq;

namespace Tamberlyn.Game.Config.Setups;

/// <summary>
/// Plain records as XML: a value is an attribute, and a record or a list an element, each under its member's name. Reading
/// is strict, as the text may come from a peer; only a member that is declared nullable may be missing.
/// </summary>
internal static class RecordText
{
    /// <summary>Characters; several times the largest real set-up.</summary>
    private const int LongestText = 64_000;

    /// <summary>
    /// A document type declaration, or text beyond the character limit, makes the reader throw an
    /// XmlException, which Read turns into a FormatException.
    /// </summary>
    private static readonly XmlReaderSettings Untrusted =
        new() { DtdProcessing = DtdProcessing.Prohibit, MaxCharactersInDocument = LongestText };

    private static readonly ConcurrentDictionary<Type, Member[]> Members = new();

    public static string Write(object record) => ToElement(record.GetType().Name, record).ToString(SaveOptions.DisableFormatting);

    public static T Read<T>(string text)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), Untrusted);
            return (T)FromElement(typeof(T), XElement.Load(reader));
        }
        catch (XmlException failure)
        {
            throw new FormatException(failure.Message, failure);
        }
    }

    private static XElement ToElement(string name, object record)
    {
        // Items are named after their runtime type, but FromElement goes by their order alone and
        // ignores those names.
        if (record is IList list)
        {
            return new XElement(name, list.Cast<object>().Select(item => ToElement(item.GetType().Name, item)));
        }

        var element = new XElement(name);
        foreach (Member member in MembersOf(record.GetType()))
        {
            // A null member leaves no trace in the text, so it can be read back only if it is
            // declared nullable.
            if (member.Get(record) is { } value)
            {
                element.Add(ValueText.Handles(member.Type)
                    ? new XAttribute(member.Name, ValueText.Write(value))
                    : ToElement(member.Name, value));
            }
        }

        return element;
    }

    private static object FromElement(Type type, XElement element)
    {
        if (type.IsAssignableTo(typeof(IList)))
        {
            Type itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
            object[] read = [.. element.Elements().Select(item => FromElement(itemType, item))];
            // The items are copied into an array of the exact item type, because the constructor
            // of a list of T accepts a sequence of T and not an object array.
            var items = Array.CreateInstance(itemType, read.Length);
            read.CopyTo(items, 0);
            return type.IsArray ? items : Activator.CreateInstance(type, [items])!;
        }

        object record = Activator.CreateInstance(type)!;
        foreach (Member member in MembersOf(type))
        {
            // Null stands for an absent value and for one that ValueText cannot parse. An optional
            // member therefore becomes null in both cases.
            object? value = ValueText.Handles(member.Type)
                ? element.Attribute(member.Name) is { } attribute ? ValueText.Read(member.Type, attribute.Value) : null
                : element.Element(member.Name) is { } child ? FromElement(member.Type, child) : null;
            if (value is null && !member.Optional)
            {
                throw new FormatException($"{type.Name}.{member.Name} is missing or unreadable.");
            }

            // Null is assigned too, so a missing optional member loses any default that its
            // initializer gave it.
            member.Set(record, value);
        }

        return record;
    }

    /// <summary>
    /// Computed properties without a setter are left out, as reading could not fill them.
    /// </summary>
    private static Member[] MembersOf(Type type) => Members.GetOrAdd(type, static type =>
    {
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        var nullability = new NullabilityInfoContext();
        return
        [
            .. type.GetFields(Public).Select(field =>
                new Member(field.Name, nullability.Create(field), field.GetValue, field.SetValue)),
            .. type.GetProperties(Public).Where(property => property.CanWrite).Select(property =>
                new Member(property.Name, nullability.Create(property), property.GetValue, property.SetValue)),
        ];
    });

    private sealed record Member(string Name, NullabilityInfo Declared, Func<object, object?> Get, Action<object, object?> Set)
    {
        public Type Type => Declared.Type;

        public bool Optional => Declared.WriteState == NullabilityState.Nullable;
    }
}
