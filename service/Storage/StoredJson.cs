using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Orvane.Server.Storage;

/// <summary>
/// Reads stored records, which are whole only if nothing that their types need is missing. The types themselves say
/// what that is: a member marked <c>required</c> or <see cref="JsonRequiredAttribute"/> must have been stored, and a
/// member whose type may not be null must have a value, at every depth. What reads is what the same text would read
/// as anywhere else.
/// </summary>
internal static class StoredJson
{
    private static readonly WholeContracts Contracts = new();

    private static readonly JsonSerializer Reader = JsonSerializer.Create(Settings());

    /// <exception cref="JsonException">The text is not JSON of that type, or not all of it.</exception>
    public static T Read<T>(string json) where T : class
    {
        var value = Reader.Deserialize<T>(new JsonTextReader(new StringReader(json)))
            ?? throw new JsonSerializationException("It is empty.");
        CheckWhole(value, typeof(T).Name);
        return value;
    }

    private static JsonSerializerSettings Settings()
    {
        var settings = CoreJson.CreateSettings();
        settings.ContractResolver = Contracts;
        return settings;
    }

    private static void CheckWhole(object value, string path)
    {
        if (Contracts.ResolveContract(value.GetType()) is JsonObjectContract contract)
        {
            foreach (var member in Contracts.Needs(contract))
            {
                var found = member.Property.ValueProvider!.GetValue(value);
                var at = $"{path}.{member.Property.PropertyName}";
                if (found is null)
                {
                    if (member.NotNull)
                    {
                        throw new JsonSerializationException($"It lacks {at}.");
                    }

                    continue;
                }

                CheckWhole(found, at, member.ElementsNotNull);
            }
        }
    }

    private static void CheckWhole(object value, string path, bool elementsNotNull)
    {
        if (value is string || value.GetType().IsPrimitive || value.GetType().IsEnum)
        {
            return;
        }

        if (value is IEnumerable entries)
        {
            var index = 0;
            foreach (var entry in entries)
            {
                if (entry is null)
                {
                    if (elementsNotNull)
                    {
                        throw new JsonSerializationException($"It lacks {path}[{index}].");
                    }
                }
                else
                {
                    CheckWhole(entry, $"{path}[{index}]", elementsNotNull: false);
                }

                index++;
            }

            return;
        }

        CheckWhole(value, path);
    }

    /// <param name="NotNull">Its type may not be null.</param>
    /// <param name="ElementsNotNull">It is a list whose entries may not be null.</param>
    private sealed record Need(JsonProperty Property, bool NotNull, bool ElementsNotNull);

    private sealed class WholeContracts : DefaultContractResolver
    {
        private readonly ConcurrentDictionary<JsonObjectContract, Need[]> _needs = new();
        private readonly NullabilityInfoContext _nullability = new();
        private readonly Lock _gate = new();

        public Need[] Needs(JsonObjectContract contract) => _needs.GetOrAdd(contract, contract =>
        {
            // The context is not safe for threads.
            lock (_gate)
            {
                return [.. contract.Properties.Where(property => !property.Ignored && property.Readable)
                    .Select(property => Describe(contract.UnderlyingType, property))];
            }
        });

        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            var property = base.CreateProperty(member, memberSerialization);
            if (member.IsDefined(typeof(RequiredMemberAttribute)) && property.Required == Required.Default)
            {
                property.Required = Required.AllowNull;
            }

            return property;
        }

        private Need Describe(Type type, JsonProperty property)
        {
            var member = type.GetMember(
                property.UnderlyingName!, MemberTypes.Field | MemberTypes.Property,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).FirstOrDefault();
            var nullability = member switch
            {
                FieldInfo field => _nullability.Create(field),
                PropertyInfo info => _nullability.Create(info),
                _ => null,
            };
            if (nullability is null || property.PropertyType is not { IsValueType: false } memberType)
            {
                return new Need(property, NotNull: false, ElementsNotNull: false);
            }

            var element = memberType.IsArray ? nullability.ElementType
                : typeof(IEnumerable).IsAssignableFrom(memberType) && nullability.GenericTypeArguments is [var only]
                    ? only
                    : null;
            return new Need(
                property,
                nullability.ReadState == NullabilityState.NotNull,
                element is { ReadState: NullabilityState.NotNull, Type.IsValueType: false });
        }
    }
}
