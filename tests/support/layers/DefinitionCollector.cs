/*
 * Gathers the assembly's own types behind a metadata handle into the set passed in by the caller.
 * Collect picks its route by the kind of handle; where a signature is involved it decodes it with
 * this object as provider, so the decoder calls back into the Get methods. GetTypeFromDefinition
 * adds to the set, and GetTypeFromSpecification goes through Collect again. The booleans only
 * satisfy the provider interface: Collect ignores what decoding returns.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;

namespace Kestrelvane.Duskwarden.Tests;

/// <summary>Walks a signature and keeps every type that the assembly itself defines; the decoded shape is of no interest.</summary>
internal sealed class DefinitionCollector(MetadataReader metadata, HashSet<TypeDefinitionHandle> found) : ISignatureTypeProvider<bool, object?>
{
    public void Collect(EntityHandle handle)
    {
        // A kind without a case adds nothing. A TypeReference ends here, since it names a type of
        // another assembly.
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
                found.Add((TypeDefinitionHandle)handle);
                break;
            case HandleKind.TypeSpecification:
                metadata.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null);
                break;
            case HandleKind.FieldDefinition:
                found.Add(metadata.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType());
                break;
            case HandleKind.MethodDefinition:
                found.Add(metadata.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType());
                break;
            case HandleKind.MemberReference:
                var member = metadata.GetMemberReference((MemberReferenceHandle)handle);
                // The parent may be a constructed type: for a call on List<Foo> it is a
                // TypeSpecification, and decoding it finds Foo. The member's own signature then
                // adds its parameter, return or field types.
                Collect(member.Parent);
                if (member.GetKind() == MemberReferenceKind.Method)
                {
                    member.DecodeMethodSignature(this, null);
                }
                else
                {
                    member.DecodeFieldSignature(this, null);
                }

                break;
            case HandleKind.MethodSpecification:
                var generic = metadata.GetMethodSpecification((MethodSpecificationHandle)handle);
                // The generic method leads to its declaring type; the signature decoded next holds
                // the type arguments of this one call.
                Collect(generic.Method);
                generic.DecodeSignature(this, null);
                break;
            case HandleKind.CustomAttribute:
                Collect(metadata.GetCustomAttribute((CustomAttributeHandle)handle).Constructor);
                break;
        }
    }

    public bool GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => found.Add(handle);

    public bool GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind)
    {
        Collect(handle);
        return true;
    }

    public bool GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => false;

    public bool GetArrayType(bool elementType, ArrayShape shape) => elementType;

    public bool GetByReferenceType(bool elementType) => elementType;

    public bool GetFunctionPointerType(MethodSignature<bool> signature) => false;

    /// <summary>
    /// The decoder has already visited the arguments, so Foo in List&lt;Foo&gt; is in the set
    /// although this returns false for List.
    /// </summary>
    public bool GetGenericInstantiation(bool genericType, ImmutableArray<bool> typeArguments) => genericType;

    public bool GetGenericMethodParameter(object? genericContext, int index) => false;

    public bool GetGenericTypeParameter(object? genericContext, int index) => false;

    public bool GetModifiedType(bool modifier, bool unmodifiedType, bool isRequired) => unmodifiedType;

    public bool GetPinnedType(bool elementType) => elementType;

    public bool GetPointerType(bool elementType) => elementType;

    public bool GetPrimitiveType(PrimitiveTypeCode typeCode) => false;

    public bool GetSZArrayType(bool elementType) => elementType;
}
